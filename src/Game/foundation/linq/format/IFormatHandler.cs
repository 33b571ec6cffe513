namespace Morvex.StringUtils.Format;

/// <summary>Formats a value for one format key, with the blank-separated parameters that follow the key.</summary>
public interface IFormatHandler
{
    /// <summary>Whether <paramref name="arg"/> could be formatted; the text goes to <paramref name="result"/>.</summary>
    bool TryFormat(object arg, string[] parameters, out string result);
}

namespace Hearthline.Engine.Input;

/// <summary>An input script line that cannot be read; the message names the line number, its text (escaped and cut short) and what is wrong.</summary>
public sealed class InputScriptException(int lineNumber, string lineText, string problem)
    : FormatException($"Input script line {lineNumber}: {Diagnostics.LogText.Echo(problem, 160)}: '{Diagnostics.LogText.Echo(lineText)}'")
{
    public int LineNumber { get; } = lineNumber;

    public string LineText { get; } = lineText;
}

namespace Hearthline.Engine.Input;

/// <summary>An input script line that cannot be read; the message names the line number, its text and what is wrong.</summary>
public sealed class InputScriptException(int lineNumber, string lineText, string problem)
    : FormatException($"Input script line {lineNumber}: {problem}: '{lineText}'")
{
    public int LineNumber { get; } = lineNumber;

    public string LineText { get; } = lineText;
}

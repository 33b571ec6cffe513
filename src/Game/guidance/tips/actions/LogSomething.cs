/*
 * Writes one log message as a stage action and ends without yielding, adding no wait of its own.
 */
using System.Collections;
using Hearthline.Engine.Diagnostics;

namespace TipsController;

/// <summary>Writes <see cref="logMsg"/> to the log.</summary>
[Serializable]
public class LogSomething : DoOnStage
{
    public string logMsg = string.Empty;

    public override IEnumerator DoAction()
    {
        Log.Info(logMsg);
        yield break;
    }
}

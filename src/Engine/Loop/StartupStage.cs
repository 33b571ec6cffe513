namespace Hearthline.Engine.Loop;

/// <summary>The four points of boot at which start-up hooks run, in this order.</summary>
public enum StartupStage
{
    /// <summary>Before anything else.</summary>
    ProcessStart = 1,

    /// <summary>Once the program's code is loaded.</summary>
    CodeLoaded = 2,

    /// <summary>Before the first scene loads.</summary>
    BeforeFirstScene = 3,

    /// <summary>After the first scene's objects have woken.</summary>
    AfterFirstScene = 4,
}

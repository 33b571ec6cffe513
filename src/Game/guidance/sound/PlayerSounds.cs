using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

/// <summary>
/// The sound hub. The engine has no audio yet, so it plays nothing; <see cref="Instance"/> is the hub once one is made.
/// </summary>
public class PlayerSounds : Behaviour
{
    private static PlayerSounds? instance;

    static PlayerSounds() => EngineRuntime.RegisterReset(static () => instance = null);

    /// <summary>The hub, set when it is created.</summary>
    public static PlayerSounds? Instance => instance;

    /// <summary>The tick of an item banked at a seller, at <paramref name="transformPosition"/>. Plays nothing yet.</summary>
    public void PlayItemStashed(Vector3 transformPosition)
    {
    }

    protected override void Awake() => instance = this;
}

using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Utilities;

namespace Detectors;

/// <summary>
/// A zone for the player (the layer "Player"). A player who runs in is reported only after 0.17 s, and only if no other
/// contact event came meanwhile: one who runs straight through produces only a departure; one who walks in, or stops
/// inside, is reported.
/// </summary>
public class PlayerDetector : VolumeDetector
{
    private const float RecheckDelay = 0.17f;

    /// <summary>Hold back the arrival of a running player.</summary>
    public bool sendEventsOnlyIfPlayerStays = true;

    [NonSerialized]
    private RoutineHandle? rechecker;

    [NonSerialized]
    private PlayerController? detectedPlayer;

    /// <summary>The player last seen arriving or leaving; never cleared.</summary>
    public PlayerController? DetectedPlayer => detectedPlayer;

    protected override void InitLayerMask() => layerMask = Layers.GetMask("Player");

    /// <summary>Reports the player only (any other owner raises nothing), holding back the arrival of a running player.</summary>
    protected override void SendEvents(bool entered, ResourceOwner? resourceOwner)
    {
        StopRechecker();
        if (resourceOwner is not PlayerController player)
        {
            return;
        }

        detectedPlayer = player;
        if (entered && player.IsRunning && sendEventsOnlyIfPlayerStays)
        {
            rechecker = RoutineUtils.Start(RoutineUtils.Delay(RecheckDelay, () =>
            {
                rechecker = null;
                base.SendEvents(true, player);
            }));
            return;
        }

        base.SendEvents(entered, player);
    }

    /// <summary>A zone switched off while an arrival is held back must not report it afterwards.</summary>
    protected override void OnDisable()
    {
        StopRechecker();
        base.OnDisable();
    }

    private void StopRechecker()
    {
        if (rechecker is not null)
        {
            RoutineUtils.Stop(rechecker);
            rechecker = null;
        }
    }
}

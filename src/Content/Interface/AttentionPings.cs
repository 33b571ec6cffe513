using Level;
using Railway;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Interface;

/// <summary>
/// Pings the current level's trains and purchase pads every <see cref="period"/> seconds, so their markers show at the
/// screen's edge while they are off screen. The targets are gathered once per level.
/// </summary>
public sealed class AttentionPings : Behaviour
{
    public AttentionMarkersController? controller;

    public float period = 3f;

    private readonly List<Behaviour> trains = [];
    private readonly List<Behaviour> pads = [];
    private GameLevel? level;
    private float untilPing;

    protected override void Update()
    {
        var current = controller?.gameManager?.CurrentLevel;
        if (controller is null || !IsAlive(current))
        {
            return;
        }

        if (current != level)
        {
            Gather(current);
        }

        untilPing -= Time.DeltaTime;
        if (untilPing > 0f)
        {
            return;
        }

        untilPing = period;
        foreach (var train in trains)
        {
            controller.PingObject(train.SceneObject, AttentionMarkersController.WhatToPing.BuyTrainButton);
        }

        foreach (var pad in pads)
        {
            controller.PingObject(pad.SceneObject, AttentionMarkersController.WhatToPing.BuildRoadWidget);
        }
    }

    private void Gather(GameLevel current)
    {
        level = current;
        trains.Clear();
        pads.Clear();
        trains.AddRange(current.GetComponentsInChildren<Train>());
        pads.AddRange(current.GetComponentsInChildren<BuildingBuyWidget>());
        pads.AddRange(current.GetComponentsInChildren<AddResourcesWidget>());
        untilPing = 0f;
    }
}

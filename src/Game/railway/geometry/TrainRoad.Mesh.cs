using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Rendering;
using Morvex.EngineObject.Utils;

namespace Refactoring.Trains;

public partial class TrainRoad
{
    // The poses of the last rebuild, reused so that a line rebuilt every frame while it grows makes no fresh lists.
    private readonly List<(Vector3, Quaternion)> railSamples = [];
    private readonly List<(Vector3, Quaternion)> ghostSamples = [];

    /// <summary>The sampling step of the meshes, 0.3 without settings.</summary>
    private float MeshStep => settings?.MeshGenerationStep ?? 0.3f;

    /// <summary>
    /// Rebuilds the two meshes: the finished rail forwards from the start to the ghost start, the ghost backwards from the
    /// end to the ghost start, both ending on the pose at the ghost start so they meet without a gap. Then runs <paramref name="callback"/>.
    /// </summary>
    public void GenerateMesh(Action? callback)
    {
        EnsureCurves();
        var step = MeshStep;
        var length = meshRoadDistance;
        var g = Math.Clamp(ghostRoadStartDistance, 0f, length);
        railSamples.Clear();
        for (var a = 0.001f; a < g; a += step)
        {
            railSamples.Add(AtMeshDistance(a));
        }

        // An open line built to its end has no pose to add at its length: the last step below it ends the rail.
        if (IsRoadLooped || g != length)
        {
            railSamples.Add(AtMeshDistance(g));
        }

        ghostSamples.Clear();
        for (var d = length - 0.0001f; d >= g; d -= step)
        {
            ghostSamples.Add(AtMeshDistance(d));
        }

        ghostSamples.Add(AtMeshDistance(g));
        if (meshGenerator is not null && settings is not null)
        {
            meshGenerator.CreateRoad(railSamples, ghostSamples, settings, this);
        }

        callback?.Invoke();
    }

    /// <summary>Moves the end of the finished rail to <paramref name="f"/> along the own chain and rebuilds the meshes and the sleepers; roads call it as they are built.</summary>
    public void ChangeGhostStartDistance(float f)
    {
        ghostRoadStartDistance = f;
        GenerateMesh(RefreshSleepers);
    }

    /// <summary>
    /// Lays the sleepers afresh every <see cref="sleepersSpacing"/> along the own chain from 0.01 on, and shows those before
    /// the ghost start; the others wait hidden until the rail reaches them.
    /// </summary>
    public void RefreshSleepers()
    {
        ClearSleepers();
        var length = MeshRoadDistance;
        if (length <= 0.01f || sleepersTemplate is null || sleepersRoot is null)
        {
            return;
        }

        if (!(sleepersSpacing > 0f))
        {
            // A spacing of zero would lay sleepers without end.
            Log.Error($"Rail line '{Name}' lays no sleepers: their spacing {sleepersSpacing} is not positive.", this);
            return;
        }

        for (var d = 0.01f; d < length; d += sleepersSpacing)
        {
            var (position, rotation) = AtMeshDistance(d);
            var sleeper = Instantiate(sleepersTemplate, position, rotation, sleepersRoot);
            sleepersList.Add((sleeper, d));
        }

        foreach (var (sleeper, distance) in sleepersList)
        {
            sleeper.SetActive(ghostRoadStartDistance > distance);
        }
    }

    /// <summary>Destroys every object under the sleepers' root and forgets the sleepers.</summary>
    public void ClearSleepers()
    {
        sleepersList.Clear();
        if (sleepersRoot is null)
        {
            return;
        }

        foreach (var child in sleepersRoot.Children)
        {
            sleepersList.Add((child.SceneObject, 0f));
        }

        for (var i = sleepersList.Count - 1; i >= 0; i--)
        {
            ObjectUtils.SafeDestroy(sleepersList[i].Sleeper);
        }

        sleepersList.Clear();
    }

    /// <summary>Writes the rails of the whole own chain, however far it is built, into <paramref name="meshFilter"/>: the preview of a line still to come.</summary>
    public void UpdateGhostMeshTip(MeshFilter meshFilter)
    {
        var length = MeshRoadDistance;
        var samples = new List<(Vector3, Quaternion)>();
        for (var d = 0.001f; d < length; d += MeshStep)
        {
            samples.Add(AtMeshDistance(d));
        }

        if (meshGenerator is not null && settings is not null)
        {
            meshGenerator.UpdateGhostMeshTip(meshFilter, samples, settings, this);
        }
    }
}

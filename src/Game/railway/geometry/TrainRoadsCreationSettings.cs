using Hearthline.Engine.Assets;

namespace Refactoring.Trains;

/// <summary>The construction values that every rail line shares: the rail gauge and profile, the rounding of corners and the sampling step of the meshes.</summary>
public class TrainRoadsCreationSettings : DataAsset
{
    private const float DefaultMeshGenerationStep = 0.3f;

    /// <summary>The distance between the centre lines of the two rails.</summary>
    public float railsSpacing = 0.8f;

    /// <summary>The width of one rail.</summary>
    public float railsWidth = 0.1f;

    /// <summary>The cross-section swept along each rail.</summary>
    public RoadMeshSlicePoints? slicePoints;

    /// <summary>How far the curves are pulled towards the corners of a line.</summary>
    public float roundFactor = 0.2f;

    /// <summary>The distance between the poses the meshes are swept through; 0 stands for the default.</summary>
    public float meshGenerationStep = DefaultMeshGenerationStep;

    public float RailsSpacing => railsSpacing;

    public float RailsWidth => railsWidth;

    public RoadMeshSlicePoints? SlicePoints => slicePoints;

    public float RoundFactor => roundFactor;

    /// <summary>The sampling step of the meshes: 0.3 when none is set.</summary>
    public float MeshGenerationStep => meshGenerationStep == 0f ? DefaultMeshGenerationStep : meshGenerationStep;
}

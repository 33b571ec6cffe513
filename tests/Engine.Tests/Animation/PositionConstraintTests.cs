/*
 * Checks that a position constraint places its object at the weighted mean of its sources plus an
 * offset, between the updates and the late updates of a frame. The constructor builds a leader and
 * a follower that carries both the constraint and a LateReader; tests add sources, step the host
 * and compare positions. The last test uses a template and its clone instead of the follower.
 */
using System.Numerics;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Animation;

public sealed class PositionConstraintTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Transform leader;
    private readonly PositionConstraint constraint;
    private readonly LateReader reader;

    public PositionConstraintTests()
    {
        host.Boot();
        leader = new SceneObject("leader").Transform;
        var follower = new SceneObject("follower");
        constraint = follower.AddComponent<PositionConstraint>();
        reader = follower.AddComponent<LateReader>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Moves the leader in its update and writes down where its own object stands in the late update.</summary>
    private sealed class LateReader : Behaviour
    {
        /// <summary>
        /// While this is null, as in tests that don't set it, Update moves nothing and the leader
        /// stays where the test put it.
        /// </summary>
        public Transform? Leader;

        public Vector3 LeaderStep;

        /// <summary>
        /// Read during the frame itself, so it shows that the constraint had already been applied
        /// by then; reading the position after the step could not prove that.
        /// </summary>
        public Vector3 SeenInLateUpdate;

        protected internal override void Update()
        {
            if (Leader is not null)
            {
                Leader.Position += LeaderStep;
            }
        }

        protected internal override void LateUpdate() => SeenInLateUpdate = Transform.Position;
    }

    /// <summary>
    /// In the first frame Update moves the leader to x = 2 and the late update already sees (2, 1,
    /// 0). A constraint applied before the updates would lag one frame behind and show x = 0.
    /// </summary>
    [Fact]
    public void The_object_follows_its_source_plus_the_offset_before_the_late_updates_of_the_same_frame()
    {
        constraint.AddSource(new ConstraintSource(leader, 1f));
        constraint.TranslationOffset = new Vector3(0f, 1f, 0f);
        reader.Leader = leader;
        reader.LeaderStep = new Vector3(2f, 0f, 0f);

        host.Step();
        Assert.Equal(new Vector3(2f, 1f, 0f), reader.SeenInLateUpdate);
        host.Step();
        Assert.Equal(new Vector3(4f, 1f, 0f), reader.SeenInLateUpdate);
    }

    /// <summary>
    /// The mean divides by the sum of the weights: (1 × 0 + 3 × 4) / 4 = 3 on x. With the third
    /// object at index 0, z becomes 1 × 8 / 4 = 2, while the other source still gives x = 3.
    /// </summary>
    [Fact]
    public void Several_sources_give_their_weighted_mean_and_a_source_can_be_replaced_at_index_0()
    {
        var other = new SceneObject("other").Transform;
        other.Position = new Vector3(4f, 0f, 0f);
        Assert.Equal(0, constraint.AddSource(new ConstraintSource(leader, 1f)));
        Assert.Equal(1, constraint.AddSource(new ConstraintSource(other, 3f)));
        host.Step();
        Assert.Equal(new Vector3(3f, 0f, 0f), constraint.Transform.Position);

        var third = new SceneObject("third").Transform;
        third.Position = new Vector3(0f, 0f, 8f);
        constraint.SetSource(0, new ConstraintSource(third, 1f));
        host.Step();
        Assert.Equal(third, constraint.GetSource(0).SourceTransform);
        Assert.Equal(new Vector3(3f, 0f, 2f), constraint.Transform.Position);
    }

    /// <summary>
    /// Goes through the cases in turn: no source, a source of weight 0, a disabled constraint, a
    /// removed source and a destroyed one. The object keeps its last position in each, and moves
    /// only once, to the leader at zero, when the constraint is enabled again.
    /// </summary>
    [Fact]
    public void Without_a_live_weighted_source_or_while_disabled_the_object_stays_where_it_is()
    {
        constraint.Transform.Position = new Vector3(5f, 5f, 5f);
        host.Step();
        Assert.Equal(new Vector3(5f, 5f, 5f), constraint.Transform.Position);

        constraint.AddSource(new ConstraintSource(leader, 0f));
        host.Step();
        Assert.Equal(new Vector3(5f, 5f, 5f), constraint.Transform.Position);

        constraint.SetSource(0, new ConstraintSource(leader, 1f));
        constraint.Enabled = false;
        host.Step();
        Assert.Equal(new Vector3(5f, 5f, 5f), constraint.Transform.Position);

        constraint.Enabled = true;
        host.Step();
        Assert.Equal(Vector3.Zero, constraint.Transform.Position);

        // The leader is moved away from zero first, so a constraint that still followed it would
        // show.
        leader.Position = Vector3.One;
        constraint.RemoveSource(0);
        Assert.Equal(0, constraint.SourceCount);
        host.Step();
        Assert.Equal(Vector3.Zero, constraint.Transform.Position);

        constraint.AddSource(new ConstraintSource(leader, 1f));
        EngineObject.Destroy(leader.SceneObject);
        host.Step();
        Assert.Equal(Vector3.Zero, constraint.Transform.Position);
    }

    /// <summary>
    /// The template has a live source of weight 1, yet a step leaves it at zero, as constraints on
    /// templates are not applied. The clone copies source and offset and lands on (1, 2, 3) + (1,
    /// 0, 0) = (2, 2, 3).
    /// </summary>
    [Fact]
    public void A_clone_keeps_the_offset_and_sources_and_is_applied_on_its_own()
    {
        leader.Position = new Vector3(1f, 2f, 3f);
        var template = SceneObject.CreateTemplate("trail");
        var templateConstraint = template.AddComponent<PositionConstraint>();
        templateConstraint.AddSource(new ConstraintSource(leader, 1f));
        templateConstraint.TranslationOffset = Vector3.UnitX;

        host.Step();
        Assert.Equal(Vector3.Zero, template.Transform.Position);

        var clone = EngineObject.Instantiate(templateConstraint);
        host.Step();
        Assert.Equal(new Vector3(2f, 2f, 3f), clone.Transform.Position);
        Assert.Equal(Vector3.Zero, template.Transform.Position);
    }
}

using Hearthline.Game.Tests.Support;


namespace Hearthline.Game.Tests.world.stop;

/// <summary>
/// The blocking contract as one table: each case acts on a plain set and a set of speed reasons and reports what it saw
/// as a line of text. Frames of 0.15 s, the tick of the conditional clock, step the timed reasons, so waits end on frame edges.
/// </summary>
public sealed class StopReasonsTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.15f);
    private readonly StopReasons plain = new();
    private readonly ChangeSpeedReasons speeds = new();
    private int plainFlips;
    private int speedFlips;

    public StopReasonsTests()
    {
        game.Step();
        plain.StatteChanged += () => plainFlips++;
        speeds.StatteChanged += () => speedFlips++;
    }

    public static TheoryData<string, string> Cases => new()
    {
        { "a new set", "False 0" },
        { "an infinite reason added", "True 1" },
        { "an infinite reason created disabled", "False 0" },
        { "the same reason added twice", "True 1 same:True held:1 after destroy: False 2" },
        { "an unset reason added", "False 0 returned:null" },
        { "only disabled reasons, then one resumed", "False 0 | True 1 | True 1" },
        { "one of two enabled reasons paused, then the other", "True 1 | True 1 | False 2" },
        { "the only enabled reason removed, then resumed", "False 2 | False 2" },
        { "the Enabled setter is silent until the next re-evaluation", "True 1 | False 2" },
        { "a reason destroyed raises Destroyed and no StateChanged", "False 2 destroyed:1 state:0" },
        { "a set destroyed destroys its reasons from the last", "False 2 order:2,1 enabled:False,False" },
        { "an empty set destroyed", "False 0" },
        { "a reason held by two sets destroyed", "plain False 2 speeds False 2" },
        { "a timed reason of 0 s", "False 0 ended:1" },
        { "a timed reason ends after its time, also while paused", "paused: False 2 | 0.15 s: ended:0 | 0.30 s: ended:1 destroyed:1" },
        { "a timed reason destroyed early never ends", "False 2 ended:0 | False 2 ended:0" },
        { "a conditional clock counts only while its condition holds", "0.30 s: True 1 | 0.60 s: True 1 | 0.75 s: False 2 ended:1" },
        { "a conditional clock of 0 s", "False 0 ended:1" },
        { "Max and Min read the first held reason", "5 5 | 5 5 | 2 2" },
        { "Max and Min of an empty set", "-1 7" },
    };

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_set_blocks_while_an_enabled_reason_is_held_and_announces_each_flip(string name, string expected)
        => Assert.Equal(expected, Run(name));

    private string Plain => $"{plain.AnyReasonExist} {plainFlips}";

    private string Speeds => $"{speeds.AnyReasonExist} {speedFlips}";

    private string Run(string name)
    {
        var ended = 0;
        switch (name)
        {
            case "a new set":
                return Plain;
            case "an infinite reason added":
                plain.AddReason(StopReason.CreateInfinityStopReason());
                return Plain;
            case "an infinite reason created disabled":
                plain.AddReason(StopReason.CreateInfinityStopReason(false));
                return Plain;
            case "the same reason added twice":
            {
                var reason = StopReason.CreateInfinityStopReason();
                plain.AddReason(reason);
                var returned = plain.AddReason(reason);
                var flips = Plain;
                var seen = 0;
                plain.StatteChanged += () => seen++;
                reason.Destroy();
                // One subscription: one destroy handler ran, so the set flipped once.
                return $"{flips} same:{ReferenceEquals(reason, returned)} held:{seen} after destroy: {Plain}";
            }

            case "an unset reason added":
                return $"{Plain} returned:{plain.AddReason(null)?.ToString() ?? "null"}";
            case "only disabled reasons, then one resumed":
            {
                var a = plain.AddReason(StopReason.CreateInfinityStopReason(false));
                plain.AddReason(StopReason.CreateInfinityStopReason(false));
                var before = Plain;
                a.Resume();
                var after = Plain;
                a.Resume();
                return $"{before} | {after} | {Plain}";
            }

            case "one of two enabled reasons paused, then the other":
            {
                var a = plain.AddReason(StopReason.CreateInfinityStopReason());
                var b = plain.AddReason(StopReason.CreateInfinityStopReason());
                var start = Plain;
                a.Pause();
                var one = Plain;
                b.Pause();
                return $"{start} | {one} | {Plain}";
            }

            case "the only enabled reason removed, then resumed":
            {
                var a = plain.AddReason(StopReason.CreateInfinityStopReason());
                plain.RemoveStopReason(a);
                var removed = Plain;
                a.Pause();
                a.Resume();
                return $"{removed} | {Plain}";
            }

            case "the Enabled setter is silent until the next re-evaluation":
            {
                var a = plain.AddReason(StopReason.CreateInfinityStopReason());
                a.Enabled = false;
                var silent = Plain;
                plain.AddReason(null);
                return $"{silent} | {Plain}";
            }

            case "a reason destroyed raises Destroyed and no StateChanged":
            {
                var a = plain.AddReason(StopReason.CreateInfinityStopReason());
                int destroyed = 0, state = 0;
                a.Destroyed += _ => destroyed++;
                a.StateChanged += () => state++;
                a.Destroy();
                return $"{Plain} destroyed:{destroyed} state:{state}";
            }

            case "a set destroyed destroys its reasons from the last":
            {
                var order = new List<int>();
                var a = plain.AddReason(StopReason.CreateInfinityStopReason());
                var b = plain.AddReason(StopReason.CreateInfinityStopReason());
                a.Destroyed += _ => order.Add(1);
                b.Destroyed += _ => order.Add(2);
                plain.Destroy();
                return $"{Plain} order:{string.Join(",", order)} enabled:{a.Enabled},{b.Enabled}";
            }

            case "an empty set destroyed":
                plain.Destroy();
                return Plain;
            case "a reason held by two sets destroyed":
            {
                var shared = ChangeSpeedReason<float>.CreateInfinityFreezeReason(1f);
                plain.AddReason(shared);
                speeds.AddReason(shared);
                shared.Destroy();
                return $"plain {Plain} speeds {Speeds}";
            }

            case "a timed reason of 0 s":
                plain.AddReason(StopReason.CreateStopReason(0f, () => ended++));
                return $"{Plain} ended:{ended}";
            case "a timed reason ends after its time, also while paused":
            {
                var timed = plain.AddReason(StopReason.CreateStopReason(0.3f, () => ended++));
                var destroyed = 0;
                timed.Destroyed += _ => destroyed++;
                timed.Pause();
                var paused = $"paused: {Plain}";
                game.Step();
                var early = $"0.15 s: ended:{ended}";
                game.Step();
                return $"{paused} | {early} | 0.30 s: ended:{ended} destroyed:{destroyed}";
            }

            case "a timed reason destroyed early never ends":
            {
                var timed = plain.AddReason(StopReason.CreateStopReason(0.3f, () => ended++));
                timed.Destroy();
                var now = $"{Plain} ended:{ended}";
                game.Step(4);
                return $"{now} | {Plain} ended:{ended}";
            }

            case "a conditional clock counts only while its condition holds":
            {
                var ticking = false;
                speeds.AddReason(ChangeSpeedReason<float>.CreateReason(0.3f, 2f, () => ticking, () => ended++));
                game.Step(2);
                var held = $"0.30 s: {Speeds}";
                ticking = true;
                game.Step(2);
                var counting = $"0.60 s: {Speeds}";
                game.Step();
                return $"{held} | {counting} | 0.75 s: {Speeds} ended:{ended}";
            }

            case "a conditional clock of 0 s":
                speeds.AddReason(new ChangeSpeedReason<float>(0f, 1f, () => false, () => ended++));
                return $"{Speeds} ended:{ended}";
            case "Max and Min read the first held reason":
            {
                var first = speeds.AddReason(ChangeSpeedReason<float>.CreateInfinityFreezeReason(5f));
                speeds.AddReason(ChangeSpeedReason<float>.CreateInfinityFreezeReason(2f));
                speeds.AddReason(ChangeSpeedReason<float>.CreateInfinityFreezeReason(9f));
                var all = MaxMin();
                first.Pause();
                var paused = MaxMin();
                first.Destroy();
                return $"{all} | {paused} | {MaxMin()}";
            }

            case "Max and Min of an empty set":
                return $"{speeds.Max(r => r.Data, -1f)} {speeds.Min(r => r.Data, 7f)}";
            default:
                throw new ArgumentException($"No case named '{name}'.", nameof(name));
        }
    }

    private string MaxMin() => $"{speeds.Max(r => r.Data, -1f)} {speeds.Min(r => r.Data, -1f)}";
}

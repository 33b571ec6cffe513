/*
 * Plays parsed scripts through a headless host and checks what game code reads as input on each
 * frame. Start boots the host and installs a probe whose update appends one line per frame, built
 * by Describe from the static input state. A test then hands a script to EngineInput.Feed, steps
 * the host and compares the collected lines. The script must be fed after Start, since its times
 * count from the moment it begins playing.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Input;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Tests.Support;
using EngineInput = Hearthline.Engine.Input.Input;

namespace Hearthline.Engine.Tests.Input;

public sealed class InputScriptPlaybackTests
{
    /// <summary>Starts a host with <paramref name="delta"/> per frame and a probe that writes what its update reads as input, one line a frame.</summary>
    private static (HeadlessHost Host, List<string> Frames) Start(float delta)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { FrameDelta = delta });
        host.Boot();
        var frames = new List<string>();
        Probe.On("reader", new CallLog()).DuringUpdate = _ => frames.Add($"{Time.FrameCount}: {Describe()}");
        return (host, frames);
    }

    private static string Describe()
    {
        var seen = new List<string>();
        var p = EngineInput.PointerPosition;
        // Press and release are tested before hold, so a frame on which a button both goes down
        // and is held reads as "press". The key states below follow the same order.
        var pointer = EngineInput.PointerPressed ? "press" : EngineInput.PointerReleased ? "release" : EngineInput.PointerHeld ? "hold" : null;
        if (pointer is not null)
        {
            seen.Add(FormattableString.Invariant($"{pointer} {p.X:0.##},{p.Y:0.##}"));
        }

        // Only these two keys are reported; a script using another key would read as "idle".
        foreach (var key in new[] { Key.W, Key.Space })
        {
            var state = EngineInput.GetKeyDown(key) ? "down" : EngineInput.GetKeyUp(key) ? "up" : EngineInput.GetKey(key) ? "held" : null;
            if (state is not null)
            {
                seen.Add($"{key} {state}");
            }
        }

        return seen.Count == 0 ? "idle" : string.Join(", ", seen);
    }

    [Fact]
    public void A_script_presses_moves_and_releases_the_pointer_and_holds_and_taps_keys_on_their_frames()
    {
        var (host, frames) = Start(0.1f);
        using (host)
        {
            // The drag lasts from 0.2 to 0.6 s, so frame 3, at 0.3 s, is a quarter of the way: 100
            // + 200 / 4 = 150. W goes up at 0.5 s, on the frame where Space goes down. The tap of
            // Space has no length and is released one frame later.
            EngineInput.Feed.PlayScript(InputScript.Parse("0.2 drag 100,100 -> 300,100 for 0.4\n0.3 key W for 0.2\n0.5 key Space"));
            host.Step(8);
        }

        Assert.Equal(
            [
                "1: idle",
                "2: press 100,100",
                "3: hold 150,100, W down",
                "4: hold 200,100, W held",
                "5: hold 250,100, W up, Space down",
                "6: release 300,100, Space up",
                "7: idle",
                "8: idle",
            ],
            frames);
    }

    [Theory]
    [InlineData(0.1f, 10)]
    [InlineData(0.02f, 50)]
    [InlineData(1f / 60f, 60)]
    [InlineData(0.3f, 4)]
    public void A_move_begins_on_the_first_frame_at_or_after_its_time(float delta, int frame)
    {
        var (host, frames) = Start(delta);
        using (host)
        {
            EngineInput.Feed.PlayScript(InputScript.Parse("1 key W"));
            // With 0.3 s frames, frame 3 is at 0.9 s and frame 4 at 1.2 s, so the press shows on
            // frame 4. The two extra steps cover the release and one idle frame.
            host.Step(frame + 2);
        }

        Assert.Equal([$"{frame}: W down", $"{frame + 1}: W up"], frames.Where(f => !f.EndsWith("idle", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_move_shorter_than_a_frame_still_shows_as_pressed_on_one_frame_and_released_on_the_next()
    {
        var (host, frames) = Start(1f);
        using (host)
        {
            // Everything here is over before the first frame ends at 1 s. The two presses of W
            // merge into a single down and up instead of queueing over more frames.
            EngineInput.Feed.PlayScript(InputScript.Parse("0.1 drag 0,0 -> 10,0 for 0.1\n0.1 key W\n0.15 key W for 0.05"));
            host.Step(3);
        }

        Assert.Equal(["1: press 0,0, W down", "2: release 10,0, W up", "3: idle"], frames);
    }

    [Fact]
    public void While_a_script_plays_the_devices_are_ignored_and_its_times_count_from_when_it_began()
    {
        var (host, frames) = Start(0.1f);
        using (host)
        {
            EngineInput.Feed.Key(Key.W, true);
            EngineInput.Feed.Pointer(new Vector2(5f, 5f), true);
            host.Step(3);
            // Three frames have passed, so 0.2 s into the script is frame 5. Starting it also lets
            // go of the held key and pointer, which is why frame 4 reads as releases.
            EngineInput.Feed.PlayScript(InputScript.Parse("0.2 key Space"));
            EngineInput.Feed.Key(Key.W, true);
            EngineInput.Feed.Pointer(new Vector2(50f, 50f), true);
            host.Step(4);

            Assert.True(EngineInput.Feed.IsScripted);
            // The script's last move ended on frame 6, yet the feed still counts as scripted and
            // refuses another script.
            Assert.Throws<InvalidOperationException>(() => EngineInput.Feed.PlayScript(InputScript.Parse("1 key W")));
        }

        Assert.Equal(
            ["1: press 5,5, W down", "2: hold 5,5, W held", "3: hold 5,5, W held", "4: release 5,5, W up", "5: Space down", "6: Space up", "7: idle"],
            frames);
    }
}

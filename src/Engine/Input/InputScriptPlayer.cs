namespace Hearthline.Engine.Input;

/// <summary>
/// Plays an <see cref="InputScript"/> into the input state at the start of each frame. Moves end before new ones begin,
/// and a move begun this frame ends at the earliest in the next, so every press shows as a held frame and its edges
/// come as with real devices. A key held by two moves at once stays down until both end; a drag that begins while
/// another still runs (both within one long frame) takes the pointer over.
/// </summary>
internal sealed class InputScriptPlayer
{
    // Frame times are sums of float deltas; a microsecond of slack keeps a move on the frame its time names.
    private const double Slack = 1e-6;
    private readonly IReadOnlyList<InputMove> moves;
    private readonly int[] holds = new int[(int)Enum.GetValues<Key>().Max() + 1];
    private readonly double origin;

    // The moves begun and not yet ended, in script order: a frame looks only at these, never at the moves played
    // before, so the thousandth minute of a script costs what its first did.
    private readonly List<int> running = [];
    private PointerDrag? drag;
    private int next;

    public InputScriptPlayer(InputScript script, double origin)
    {
        moves = script.Moves;
        this.origin = origin;
    }

    /// <summary>Feeds what the script says at <paramref name="now"/> seconds of the runtime's unscaled time.</summary>
    public void Apply(InputState state, double now)
    {
        var time = now - origin;
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var move = moves[running[i]];
            if (time >= move.End - Slack)
            {
                End(state, move);
                continue;
            }

            if (ReferenceEquals(move, drag))
            {
                state.SetPointer(drag.PositionAt(time), true);
            }

            running[kept++] = running[i];
        }

        running.RemoveRange(kept, running.Count - kept);
        for (; next < moves.Count && time >= moves[next].Start - Slack; next++)
        {
            running.Add(next);
            Begin(state, moves[next]);
        }
    }

    private void Begin(InputState state, InputMove move)
    {
        switch (move)
        {
            case PointerDrag begun:
                if (drag is not null)
                {
                    state.SetPointer(state.PointerPosition, false);
                }

                drag = begun;
                state.SetPointer(begun.From, true);
                break;
            case KeyPress press when holds[(int)press.Key]++ == 0:
                state.SetKey(press.Key, true);
                break;
        }
    }

    private void End(InputState state, InputMove move)
    {
        switch (move)
        {
            case PointerDrag ended when ReferenceEquals(ended, drag):
                drag = null;
                state.SetPointer(ended.To, false);
                break;
            case KeyPress press when --holds[(int)press.Key] == 0:
                state.SetKey(press.Key, false);
                break;
        }
    }
}

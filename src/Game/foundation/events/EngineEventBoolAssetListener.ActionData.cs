/*
 * Holds one entry of the bool listener's action list, read afresh for every value passed on.
 */
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;
using Morvex.SerializableReferenceObjectValue;

namespace Morvex.EngineEventsUtils;

public partial class EngineEventBoolAssetListener
{
    /// <summary>A bool action and the value that says whether to negate what it receives.</summary>
    [Serializable]
    public class ActionData
    {
        [SerializeField]
        internal IBoolAction? action;

        /// <summary>
        /// A received true with a flip value of true reaches the action as false.
        /// </summary>
        [SerializeField]
        internal IReferenceBoolValue? flipValue = new BoolValue(false);

        /// <summary>
        /// Throws inside the listener's per-entry try, so an unset action is logged and later
        /// entries still run.
        /// </summary>
        public IAction<bool> Action => action ?? throw new InvalidOperationException("The bool listener's action entry has no action.");

        public IReferenceValue<bool> FlipValue => flipValue ?? throw new InvalidOperationException("The bool listener's action entry has no flip value.");
    }
}

using Morvex.EngineEventsUtils;
using Morvex.EngineRoutine.Utils;

namespace Morvex.PrefsUtils.Values;

/// <summary>The controllers behind a persistent value: one per value, made on first use.</summary>
public abstract partial class PrefsValueBase<T>
{
    /// <summary>Makes the value's controller on first use and keeps it.</summary>
    private sealed class ControllerProvider
    {
        private GetSetController? controller;
        private bool isControllerSet;

        /// <summary>
        /// The controller of <paramref name="target"/>, made the first time: the key, the policy and the save rate are read
        /// only here. A failure (an unknown policy, a failing store read) stores nothing, so the next use tries again.
        /// </summary>
        public GetSetController GetController(PrefsValueBase<T> target)
        {
            if (isControllerSet)
            {
                return controller!;
            }

            target.PreInitialize();
            Func<T> getPrefsValue = target.GetPrefsValue;
            Func<T, bool> setPrefsValue = target.SetPrefsValue;
            Action<T> onValueChanged = target.OnValueChanged;
            var key = target.PrefsKey ?? throw NoKey();
            controller = target.prefsSaveType switch
            {
                SaveType.SavePeriodically => new SavePeriodicallyValueGetSetController(getPrefsValue, setPrefsValue, onValueChanged, key, target.saveRate),
                SaveType.OnSetValue => new OnSetValueGetSetController(getPrefsValue, setPrefsValue, onValueChanged, key),
                _ => throw new ArgumentOutOfRangeException(),
            };
            isControllerSet = true;
            target.PostInitialize();
            return controller;
        }
    }

    /// <summary>Reads and writes one key's cache entry; how a set reaches the store is the derived policy's.</summary>
    private abstract class GetSetController
    {
        private readonly Func<T, bool> setPrefsValue;
        private readonly Action<T> onValueChanged;
        private readonly string prefsKey;

        /// <summary>Fills the cache entry from the store when the key has none yet: the one store read for this key and type.</summary>
        protected GetSetController(Func<T> getPrefsValue, Func<T, bool> setPrefsValue, Action<T> onValueChanged, string prefsKey)
        {
            this.setPrefsValue = setPrefsValue;
            this.onValueChanged = onValueChanged;
            this.prefsKey = prefsKey;
            if (!PrefsChangeData<T>.HasKey(prefsKey))
            {
                PrefsChangeData<T>.SetValue(prefsKey, getPrefsValue());
            }
        }

        /// <summary>Writes the current cached value at once; the result is not used.</summary>
        public void Save() => setPrefsValue(GetValue());

        public T GetValue() => PrefsChangeData<T>.GetValue(prefsKey);

        /// <summary>When the policy accepts the value, caches it and raises the value's change events; otherwise nothing changes.</summary>
        public void SetValue(T value)
        {
            if (SetValueInternal(value))
            {
                PrefsChangeData<T>.SetValue(prefsKey, value);
                onValueChanged(value);
            }
        }

        protected bool SetPrefsValue(T value) => setPrefsValue(value);

        /// <summary>The policy's part of a set; true when the value is accepted.</summary>
        protected abstract bool SetValueInternal(T value);
    }

    /// <summary>Writes every set at once; a write that fails leaves the cache and the events untouched.</summary>
    private sealed class OnSetValueGetSetController(Func<T> getPrefsValue, Func<T, bool> setPrefsValue, Action<T> onValueChanged, string prefsKey)
        : GetSetController(getPrefsValue, setPrefsValue, onValueChanged, prefsKey)
    {
        protected override bool SetValueInternal(T value) => SetPrefsValue(value);
    }

    /// <summary>
    /// Marks sets and writes the current value every <c>saveRate</c> seconds of scaled time and on every pause, on the
    /// shared routine host, for the rest of the process.
    /// </summary>
    private sealed class SavePeriodicallyValueGetSetController : GetSetController
    {
        private bool isChanged;

        public SavePeriodicallyValueGetSetController(Func<T> getPrefsValue, Func<T, bool> setPrefsValue, Action<T> onValueChanged, string prefsKey, float saveRate)
            : base(getPrefsValue, setPrefsValue, onValueChanged, prefsKey)
        {
            RoutineUtils.Start(RoutineUtils.LoopExecute(SaveToPrefs, saveRate));
            EngineEvents.OnApplicationPause += OnApplicationPause;
        }

        protected override bool SetValueInternal(T value)
        {
            isChanged = true;
            return true;
        }

        /// <summary>Writes the pending value; the mark stays when the write fails, so the next pass tries again.</summary>
        private void SaveToPrefs()
        {
            if (isChanged && SetPrefsValue(GetValue()))
            {
                isChanged = false;
            }
        }

        private void OnApplicationPause(bool pauseStatus)
        {
            if (pauseStatus)
            {
                SaveToPrefs();
            }
        }
    }
}

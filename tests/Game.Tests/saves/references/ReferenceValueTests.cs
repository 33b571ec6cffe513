/*
 * Covers in-memory value holders and the code built on them: selectors, a scene script that
 * publishes a component, start-up actions and cloning. A typed set stores the value and then
 * raises ValueChanged. The untyped set of IReferenceSetValue checks the type first and throws
 * without storing on a mismatch. Holder tests work on bare objects, while the scene, start-up and
 * cloning tests need the running host, whose log they search for errors raised inside scripts and
 * actions.
 */
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.CommonInterfaces;
using Morvex.MathUtils.Numbers;
using Morvex.PrefsUtils;
using Morvex.PrefsUtils.Values;
using Morvex.SerializableReferenceObjectValue;

namespace Hearthline.Game.Tests.saves.references;

public sealed class ReferenceValueTests : IDisposable
{
    /// <summary>
    /// With rethrow off, errors raised inside scripts do not break off the test, so it can look for
    /// them in the log.
    /// </summary>
    private readonly GameTestHost game = new(rethrow: false);

    public void Dispose() => game.Dispose();

    /// <summary>A selector that counts which of its two properties were read.</summary>
    [Serializable]
    private sealed class CountingSelector : ValueSelector<string>
    {
        public int TrueReads;
        public int FalseReads;

        public CountingSelector(IReferenceBoolValue condition) => this.condition = condition;

        /// <summary>
        /// The getter counts as it is read and puts the count into the text, so a result such as
        /// "true 1" tells both which property was used and how often.
        /// </summary>
        public override string ConditionTrueValue => $"true {++TrueReads}";

        public override string ConditionFalseValue => $"false {++FalseReads}";
    }

    /// <summary>A scene script with fields of interface type, filled the way content fills them.</summary>
    private sealed class ValueHolder : Behaviour
    {
        /// <summary>
        /// Both fields are typed as interfaces, so a clone has to copy the concrete object behind
        /// each: a plain holder here and a persistent value below.
        /// </summary>
        public IReferenceFloatValue? Speed = new FloatValue(3f);

        public IPersistentMutableReferenceIntValueCallback? Level = new IntPrefsValue("level", 2);
    }

    [Fact]
    public void Every_set_stores_first_and_then_raises_with_the_value_passed_also_when_unchanged()
    {
        var holder = new ReferenceValue<float>(2f);
        var seen = new List<(float Passed, float Read)>();
        // Reads the holder from inside the handler. Had the event come before the store, the first
        // pair would be (5, 2) instead of (5, 5).
        holder.ValueChanged += v => seen.Add((v, holder.GetValue()));

        holder.SetValue(5f);
        holder.SetValue(5f);

        Assert.Equal([(5f, 5f), (5f, 5f)], seen);
    }

    [Fact]
    public void A_holder_made_with_a_value_returns_it_and_a_set_without_subscribers_stores_quietly()
    {
        var holder = new StringValue("made");
        Assert.Equal("made", holder.GetValue());

        holder.SetValue("set");
        Assert.Equal("set", holder.GetValue());
    }

    [Fact]
    public void Holders_made_without_a_value_hold_their_types_default()
    {
        Assert.Equal(Vector3.Zero, new Vector3Value().GetValue());
        Assert.False(new BoolValue().GetValue());
        Assert.Equal(0f, new FloatValue().GetValue());
        // An unset text holder gives null, not an empty string, so readers must allow for null.
        Assert.Null(new StringValue().GetValue());
    }

    [Fact]
    public void After_dispose_sets_are_silent_and_new_subscribers_are_told()
    {
        var holder = new BoolValue();
        var old = 0;
        var late = 0;
        holder.ValueChanged += _ => old++;

        // Dispose drops the current subscribers but leaves the holder usable: it still stores sets
        // and accepts new subscribers.
        holder.Dispose();
        holder.SetValue(true);
        Assert.True(holder.GetValue());

        holder.ValueChanged += _ => late++;
        holder.SetValue(false);
        Assert.Equal((0, 1), (old, late));
    }

    /// <summary>
    /// Null is a valid case because string is a reference type; a value type holder refuses it.
    /// </summary>
    public static TheoryData<object?, string?> UntypedTextSets => new()
    {
        { "text", "text" },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(UntypedTextSets))]
    public void The_untyped_set_takes_the_value_type_or_nothing_for_a_reference_type(object? value, string? expected)
    {
        // Typing the variable as the interface selects the untyped SetValue, which takes any
        // object.
        IReferenceSetValue holder = new StringValue("before");
        var raised = 0;
        ((StringValue)holder).ValueChanged += _ => raised++;

        holder.SetValue(value);

        Assert.Equal(expected, ((StringValue)holder).GetValue());
        // On this holder a successful untyped set raises the event, also when the new value is
        // null.
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(1)]
    [InlineData("true")]
    [InlineData(null)]
    public void The_untyped_set_refuses_another_type_and_keeps_the_value_quietly(object? value)
    {
        // Starts as true, so a wrongly accepted null or a reset to the default would show as
        // false. The inputs 1 and "true" check that nothing is converted or parsed.
        var holder = new BoolValue(true);
        var raised = 0;
        holder.ValueChanged += _ => raised++;

        var error = Assert.Throws<ArgumentException>(() => ((IReferenceSetValue)holder).SetValue(value));

        Assert.StartsWith("Incorrect value type for ", error.Message, StringComparison.Ordinal);
        // For null input the type name is null as well, so the expected message ends right after
        // "received: ".
        Assert.EndsWith($": Required: Boolean, received: {value?.GetType().Name}", error.Message, StringComparison.Ordinal);
        Assert.True(holder.GetValue());
        Assert.Equal(0, raised);
    }

    [Fact]
    public void The_float_holders_untyped_set_stores_a_boxed_float_without_raising()
    {
        var holder = new FloatValue(1f);
        var raised = 0;
        holder.ValueChanged += _ => raised++;

        ((IReferenceSetValue)holder).SetValue(2.5f);

        Assert.Equal(2.5f, holder.GetValue());
        // Unlike the text holder, the float holder's untyped set stores without raising. Code that
        // needs subscribers to be told must use the typed set.
        Assert.Equal(0, raised);
        // Shows that the subscriber was connected all along and that only the untyped path is
        // silent.
        holder.SetValue(3f);
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(2.5d)]
    [InlineData(2)]
    [InlineData("2.5")]
    [InlineData(null)]
    public void The_float_holders_untyped_set_refuses_anything_but_a_float(object? value)
    {
        var holder = new FloatValue(1f);

        // Only a boxed float passes: the double 2.5 and the int 2 are refused although both would
        // convert without loss.
        Assert.Throws<ArgumentException>(() => ((IReferenceSetValue)holder).SetValue(value));
        Assert.Equal(1f, holder.GetValue());
    }

    [Fact]
    public void The_float_holder_is_a_number_value_that_compares_and_takes_another_number()
    {
        INumberValue<float> holder = new FloatValue(1f);
        var raised = new List<float>();
        ((FloatValue)holder).ValueChanged += raised.Add;

        // Takes the number out of another holder: the 4 is stored and raised just as with a plain
        // typed set.
        holder.SetValue(new FloatValue(4f));

        Assert.Equal(4f, holder.GetValue());
        Assert.Equal([4f], raised);
        // The holder now has 4, which sorts before 5, so the comparison is negative.
        Assert.True(((IComparable<INumberValue<float>>)holder).CompareTo(new FloatValue(5f)) < 0);
    }

    [Fact]
    public void A_selector_reads_its_condition_anew_and_only_the_chosen_property()
    {
        var condition = new BoolValue(true);
        var selector = new CountingSelector(condition);

        Assert.Equal("true 1", selector.GetValue());
        // The selector is not told about this change; it picks the other property because it reads
        // the condition again on the next call.
        condition.SetValue(false);
        Assert.Equal("false 1", selector.GetValue());
        Assert.Equal("false 2", ((IReferenceValue)selector).GetValue());

        // One read as true and two as false: the property that was not chosen is never touched,
        // and results are not cached.
        Assert.Equal((1, 2), (selector.TrueReads, selector.FalseReads));
    }

    [Fact]
    public void A_scene_component_reference_publishes_its_component_on_creation_and_nothing_on_destruction()
    {
        var holder = new ReferenceValue<Component?>();
        var told = new List<Component?>();
        holder.ValueChanged += told.Add;
        var target = new SceneObject("target").Transform;

        // The object starts inactive so that the script's creation step waits for SetActive, by
        // which time both of its fields are filled.
        var publisher = new SceneObject("publisher", active: false);
        var script = publisher.AddComponent<SceneComponentReference>();
        script.reference = target;
        script.value = holder;
        publisher.SetActive(true);
        Assert.Same(target, holder.GetValue());

        EngineObject.Destroy(publisher);
        game.Step();

        Assert.Null(holder.GetValue());
        // The holder is told twice: the component on creation, and null once the publisher is
        // gone, so it does not keep pointing at a component nobody publishes.
        Assert.Equal([target, null], told);
    }

    [Fact]
    public void A_scene_component_reference_whose_holder_takes_another_type_fails_on_creation()
    {
        var holder = new StringValue("kept");
        var publisher = new SceneObject("publisher", active: false);
        var script = publisher.AddComponent<SceneComponentReference>();
        script.reference = publisher.Transform;
        // The script publishes a Transform, but this holder takes only text, so the mismatch
        // appears when the script is created and not at this assignment.
        script.value = holder;

        publisher.SetActive(true);

        // The error goes to the log instead of out of SetActive, and its message names the scene
        // object, which helps to find the faulty script.
        Assert.Contains(game.Host.LogSink.Of(LogLevel.Error), e => e.Exception is ArgumentException && e.Message.Contains("'publisher'", StringComparison.Ordinal));
        Assert.Equal("kept", holder.GetValue());
    }

    [Fact]
    public void Start_up_actions_run_in_order_past_a_failing_one_and_the_list_is_empty_afterwards()
    {
        var ran = new List<int>();
        // The null entry and the throwing action sit between the two good ones, so reaching 2
        // shows that neither stops the rest.
        ReferenceObjectValueInitializer.initializeActions.AddRange([() => ran.Add(1), null, () => throw new InvalidOperationException("bad action"), () => ran.Add(2)]);

        // Called by hand because the host has already booted by the time the actions are listed.
        ReferenceObjectValueInitializer.Initialize();

        Assert.Equal([1, 2], ran);
        // Emptying the list keeps a later Initialize from running the same actions twice.
        Assert.Empty(ReferenceObjectValueInitializer.initializeActions);
        Assert.Contains(game.Host.LogSink.Of(LogLevel.Error), e => e.Message.Contains("bad action", StringComparison.Ordinal));
    }

    [Fact]
    public void Start_up_actions_listed_before_boot_run_once_after_the_first_scene_has_loaded()
    {
        // The host from the field has booted already, so it is closed to make way for one with the
        // action listed beforehand. The class's Dispose closes it again later, so closing twice
        // must be harmless.
        game.Dispose();
        var sceneAtRun = new List<string>();
        using var booted = new GameTestHost(beforeBoot: () => ReferenceObjectValueInitializer.initializeActions.Add(
            () => sceneAtRun.Add(SceneManager.ActiveScene.Name)));
        booted.Step(2);

        // The single entry proves one run over both steps, and its name shows that the first scene
        // was already active.
        Assert.Equal([GameTestHost.FirstScene], sceneAtRun);
    }

    [Fact]
    public void A_clone_gets_its_own_copies_of_values_in_interface_typed_fields_without_their_subscribers()
    {
        var original = new SceneObject("holder").AddComponent<ValueHolder>();
        // Subscribes on the original only. If the clone shared the holder or copied its
        // subscribers, the set on the clone would be counted here.
        var speedChanges = 0;
        ((FloatValue)original.Speed!).ValueChanged += _ => speedChanges++;

        var clone = EngineObject.Instantiate(original);
        ((FloatValue)clone.Speed!).SetValue(9f);

        Assert.IsType<FloatValue>(clone.Speed);
        Assert.NotSame(original.Speed, clone.Speed);
        Assert.Equal((3f, 9f), (original.Speed.GetValue(), clone.Speed.GetValue()));
        Assert.Equal(0, speedChanges);

        // The persistent value keeps its key and default and makes its own controller on first use, on the shared cache.
        Assert.NotSame(original.Level, clone.Level);
        // The 2 is the default carried over from the original, since nothing has been saved under
        // "level".
        Assert.Equal(2, clone.Level!.GetValue());
        original.Level!.SetValue(5);
        // The clone has its own object but the same key and type, so it sees the 5 set through the
        // original.
        Assert.Equal(5, clone.Level.GetValue());
    }
}

using Hearthline.Game.Services;

namespace Hearthline.Game.Tests.services.analytics;

/// <summary>Checks of what an analytics service received: names, parameters in order, and each value's own type.</summary>
internal static class AnalyticsAssert
{
    public static void Event(AnalyticsCall call, string name, params (string Key, object Value)[] parameters)
    {
        Assert.Equal(AnalyticsCallKind.Event, call.Kind);
        Assert.Equal(name, call.Name);
        Assert.NotNull(call.Parameters);
        var actual = call.Parameters.ToList();
        Assert.Equal(parameters.Select(p => p.Key), actual.Select(p => p.Key));
        for (var i = 0; i < parameters.Length; i++)
        {
            // Equal boxed values of different types (1 and 1L, 0 and false) must not pass.
            Assert.Equal(parameters[i].Value.GetType(), actual[i].Value.GetType());
            Assert.Equal(parameters[i].Value, actual[i].Value);
        }
    }

    public static void EventWithoutParameters(AnalyticsCall call, string name)
    {
        Assert.Equal(AnalyticsCallKind.Event, call.Kind);
        Assert.Equal(name, call.Name);
        Assert.Null(call.Parameters);
    }

    public static void BufferSent(AnalyticsCall call) => Assert.Equal(AnalyticsCallKind.SendBuffer, call.Kind);
}

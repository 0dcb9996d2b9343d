/*
 * Pins down the text form and value kinds of analytics events and their parameters, which the
 * adapters' log lines are built from.
 */
using Rodidu.Analytics;

namespace Slamfall.Tests.Framework.Analytics;

public sealed class AnalyticsEventTests
{
    [Fact]
    public void An_event_made_from_a_name_alone_has_no_parameters_and_empty_brackets()
    {
        var bare = new RodiduAnalyticsEvent("Scenes");

        Assert.Null(bare.Parameters);
        Assert.Equal("category: Scenes; params: []", bare.ToString());
    }

    [Fact]
    public void Category_events_carry_action_label_and_value_in_that_order()
    {
        var evt = new RodiduAnalyticsEvent("Tutorials", "display", "dodge", 4L);

        Assert.Equal("category: Tutorials; params: [action: display; label: dodge; value: 4]", evt.ToString());
        Assert.Equal(RodiduAnalyticsParameter.ValueType.Long, evt.Parameters![2].Type);
    }

    [Fact]
    public void Parameter_texts_skip_missing_parameters_and_keep_null_texts_as_text_kind()
    {
        // The cast picks the text constructor, so the parameter keeps the String kind even though
        // its value is null.
        var nullText = new RodiduAnalyticsParameter("label", (string?)null);

        Assert.Equal("", RodiduAnalyticsParameter.ParametersToString([null]));
        Assert.Equal("label: tap", RodiduAnalyticsParameter.ParametersToString([new("label", "tap")]));
        Assert.Equal(RodiduAnalyticsParameter.ValueType.String, nullText.Type);
        Assert.Null(nullText.Value);
        // A parameter made from a name alone has no value kind, which its text shows as
        // "null/invalid", unlike the null text above.
        Assert.Equal("empty: null/invalid", new RodiduAnalyticsParameter("empty").ToString());
        // The largest long would lose precision as a double, so equality shows that it is stored
        // as a long.
        Assert.Equal(long.MaxValue, new RodiduAnalyticsParameter("big", long.MaxValue).Value);
    }
}

/*
 * Tests the analytics manager and the trigger zones that report to it, from typed key and value
 * pairs to the JSON lines stored in the data folder. Manager returns the current instance or
 * spawns one, and Zone places a trigger that sends its event when a collider enters. The manager's
 * timer links them: it supplies the float called "time" in place of the configured value. The
 * constructor collects log messages for the whole test.
 */
using System.Globalization;
using System.Text.Json;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class AnalyticsTests : GameTest
{
    private readonly List<string> lines = [];

    public AnalyticsTests()
    {
        var platform = Runtime.Platform;
        platform.Log.Written += entry => lines.Add(entry.Message);
    }

    [Fact]
    public void Values_are_read_by_their_type_in_any_culture_and_a_float_called_time_is_the_level_timer()
    {
        var manager = Manager();
        manager.ResetTimer(true);
        Seconds(2);
        var culture = CultureInfo.CurrentCulture;
        // German uses the comma for decimals and the point for groups, so a culture-bound read
        // would turn "0.25" into 25. The culture is restored in the finally block, so that it does
        // not reach code run later.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            manager.CustomEvent(
                "elderPhaseCompleted",
                [
                    Pair("level", "7", AnalyticsEventParameterType.INT),
                    Pair("silent", "true", AnalyticsEventParameterType.BOOL),
                    Pair("time", "12.5", AnalyticsEventParameterType.FLOAT),
                    Pair("weight", "0.25", AnalyticsEventParameterType.FLOAT),
                    Pair("room", "Dawn \"east\"", AnalyticsEventParameterType.STRING),
                ]
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        Frames(2);

        Assert.Equal(
            [
                "[ANALYTICS] CustomEvent -> elderPhaseCompleted",
                "[ANALYTICS] CustomEvent -> param[0](level):7",
                "[ANALYTICS] CustomEvent -> param[1](silent):true",
                "[ANALYTICS] CustomEvent -> param[2](time):12.5",
                "[ANALYTICS] CustomEvent -> param[3](weight):0.25",
                "[ANALYTICS] CustomEvent -> param[4](room):Dawn \"east\"",
            ],
            lines.Where(line => line.StartsWith("[ANALYTICS]", StringComparison.Ordinal))
        );
        var sent = JsonDocument.Parse(Assert.Single(EventsFile())).RootElement;
        Assert.Equal("elderPhaseCompleted", sent.GetProperty("event").GetString());
        var parameters = sent.GetProperty("parameters");
        // The boolean "silent" is logged above but is not among the parameters sent.
        Assert.Equal(["level", "time", "weight", "room"], parameters.EnumerateObject().Select(each => each.Name));
        Assert.Equal(7, parameters.GetProperty("level").GetInt32());
        // The pair says 12.5, but the timer had run for two seconds since its reset, and that is
        // what goes out.
        Assert.Equal(2, parameters.GetProperty("time").GetSingle(), 0.001f);
        Assert.Equal(0.25f, parameters.GetProperty("weight").GetSingle());
        Assert.Equal("Dawn \"east\"", parameters.GetProperty("room").GetString());
    }

    /// <summary>
    /// The second value exceeds the largest int, 2147483647. With group separators allowed "1,5"
    /// would read as 15, and "NaN" is text that float parsing accepts, so both need stricter
    /// handling than a plain parse.
    /// </summary>
    [Theory]
    [InlineData(AnalyticsEventParameterType.INT, "7.5")]
    [InlineData(AnalyticsEventParameterType.INT, "99999999999")]
    [InlineData(AnalyticsEventParameterType.FLOAT, "1,5")]
    [InlineData(AnalyticsEventParameterType.FLOAT, "NaN")]
    public void A_value_that_does_not_read_stops_the_event_and_leaves_its_zone_in_place(
        AnalyticsEventParameterType type,
        string value
    )
    {
        // A manager has to exist before the zone's first frame, since a zone without one switches
        // itself off and the later check on Active would fail.
        Manager();
        var zone = Zone("broken", Pair("value", value, type));
        Frames();

        // The handler is called directly, so the exception reaches the test. The zone's own
        // collider serves as the visitor.
        Assert.ThrowsAny<Exception>(() => zone.OnTriggerEnter(zone.SceneObject.Get<Collider>()!));

        Assert.True(zone.SceneObject.Active);
        Assert.Empty(Manager().SentEvents);
    }

    [Fact]
    public void The_first_zone_passed_starts_the_timer_and_each_zone_reports_once()
    {
        var manager = Manager();
        var (first, second) = (Zone("first"), Zone("second", Pair("time", "0", AnalyticsEventParameterType.FLOAT)));
        Scenes.Spawn("Handler").Add(new AnalyticsEventTriggerHandler { m_AnalyticsTriggerEvents = [first, second] });
        // At x = 10 the visitor is five units from the second zone, well over the combined radius
        // of 1.5, so nothing has been entered and the timer stays at 0.
        var visitor = Scenes.Spawn("Visitor", new Vector3(10, 0, 0));
        visitor.Add(new CircleCollider { Radius = 0.5f });
        visitor.Add(new RigidBody { Kind = BodyKind.Kinematic });
        Frames(5);
        Assert.Equal(0, manager.Timer);

        visitor.Transform.Position = new Vector3(0, 0, 0);
        Frames(5);
        Assert.False(first.SceneObject.Active);
        // With time scaled to 0 the second that follows must not reach the timer.
        Time.Scale = 0;
        Seconds(1);
        Time.Scale = 1;
        Seconds(1.5f);

        visitor.Transform.Position = new Vector3(5, 0, 0);
        Frames(5);
        visitor.Transform.Position = new Vector3(10, 0, 0);
        Frames(5);
        // The visitor enters the second zone again, which must add no third event.
        visitor.Transform.Position = new Vector3(5, 0, 0);
        Frames(5);

        Assert.Equal(2, manager.SentEvents.Count);
        Assert.Equal("""{"event":"first","parameters":{}}""", manager.SentEvents[0]);

        // The paused second is not counted; the frames in which the visitor came over are.
        var time = JsonDocument.Parse(manager.SentEvents[1]).RootElement.GetProperty("parameters").GetProperty("time");
        Assert.InRange(time.GetSingle(), 1.5f, 1.9f);
    }

    [Fact]
    public void A_later_manager_removes_itself_and_without_one_zones_switch_off()
    {
        var zone = Zone("unheard");
        Frames();
        // No manager exists yet, so the zone is off after a frame without having been entered.
        Assert.False(zone.SceneObject.Active);
        Assert.False(AnalyticsManager.AnalyticsEnabled);

        var first = Manager();
        first.ResetTimer(true);
        Seconds(1);
        var later = Scenes.Spawn("Later manager").Add<AnalyticsManager>();
        Frames();

        Assert.False(later.Exists());
        Assert.Same(first, AnalyticsManager.Instance);
        Assert.True(AnalyticsManager.AnalyticsEnabled);
        // The timer kept the second it had counted, so the later manager neither replaced the
        // first nor reset it.
        Assert.True(first.Timer > 1);
    }

    private static AnalyticsManager Manager() =>
        AnalyticsManager.Instance ?? Scenes.Spawn("Analytics").Add<AnalyticsManager>();

    private static AnalyticsEventTrigger Zone(string name, params AnalyticsEventKeyPair[] pairs)
    {
        // Only the name "second" places a zone at x = 5; others share the origin, so two of them
        // in one test would overlap.
        var x = name == "second" ? 5 : 0;
        var zone = Scenes.Spawn(name, new Vector3(x, 0, 0));
        zone.Add(new CircleCollider { Radius = 1, IsTrigger = true });
        return zone.Add(new AnalyticsEventTrigger { m_EventName = name, m_EventKeyPairs = pairs });
    }

    private static AnalyticsEventKeyPair Pair(string key, string value, AnalyticsEventParameterType type) =>
        new()
        {
            m_Key = key,
            m_Value = value,
            m_ValueType = type,
        };

    /// <summary>
    /// Events are stored as one JSON object per line, and the empty piece after the last line break
    /// is dropped.
    /// </summary>
    private string[] EventsFile() =>
        System
            .Text.Encoding.UTF8.GetString(Runtime.Platform.DataFolder.Read(LocalAnalyticsClient.EventsFile))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries);
}

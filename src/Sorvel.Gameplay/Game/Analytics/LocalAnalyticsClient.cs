using System.Text;
using System.Text.Json;

namespace Sorvel.Game;

/// <summary>
/// The analytics client of this build, which keeps events on the player's machine: each is appended as one line of
/// JSON to a file in the data folder. Nothing goes to a network.
/// </summary>
public sealed class LocalAnalyticsClient
{
    public const string EventsFile = "Analytics/events.jsonl";

    private readonly LocalRecordFile m_Events = new(EventsFile, distinct: false);

    /// <summary>Every event kept on this machine, this run and the earlier ones, oldest first.</summary>
    public IReadOnlyList<string> Events => m_Events.Lines;

    /// <param name="parameters">Integers, floats and strings, kept in this order.</param>
    public void CustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        var line = new MemoryStream();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("event", eventName);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                switch (value)
                {
                    case int number:
                        json.WriteNumber(key, number);
                        break;
                    case float number:
                        json.WriteNumber(key, number);
                        break;
                    default:
                        json.WriteString(key, value.ToString());
                        break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        m_Events.Add(Encoding.UTF8.GetString(line.ToArray()));
    }
}

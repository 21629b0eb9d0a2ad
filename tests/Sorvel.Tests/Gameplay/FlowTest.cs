using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game.Save;

namespace Sorvel.Tests;

/// <summary>Builds a small graph on a hidden object and then starts it, as loading a scene does.</summary>
public abstract class FlowTest : GameTest
{
    private readonly List<string> heard = [];

    protected FlowTest(GameDefinition? definition = null, Platform? platform = null)
        : base(definition, platform) => Root = Scenes.Active.Add(new SceneObject("Graph") { Active = false });

    protected SceneObject Root { get; }

    protected static T Service<T>() => (T)ContainerManager.GetService(typeof(T))!;

    protected static byte[] Save(IGameSaveStaticEntity entity)
    {
        var record = new MemoryStream();
        entity.Serialize(new BinaryWriter(record));
        return record.ToArray();
    }

    protected static void Restore(IGameSaveStaticEntity entity, byte[] record) =>
        entity.Deserialize(new BinaryReader(new MemoryStream(record)));

    /// <summary>A node on an object of its own.</summary>
    protected T Node<T>(T node)
        where T : Component => Root.AddChild(typeof(T).Name).Add(node);

    /// <summary>Wires a new output to an input, and returns the way to fire it.</summary>
    protected Action Lever(InputEvent input)
    {
        var output = Node(new SingleEvent()).outEvent;
        output.Fires(input);
        return output.Trigger;
    }

    protected void Listen(params OutputEvent[] outputs)
    {
        foreach (var output in outputs)
            output.Subscribe(fired => heard.Add(fired.name));
    }

    protected void Listen(GameMessageId id) =>
        Service<IGlobalDataService>()
            .AddMessageListener(id, new BusListener(message => heard.Add($"{id}:{message.source?.Name}")));

    /// <summary>The names of what was heard since the last call.</summary>
    protected string Heard()
    {
        var names = string.Join(' ', heard);
        heard.Clear();
        return names;
    }

    /// <summary>Activates the graph and runs its first frame.</summary>
    protected void Start()
    {
        Root.Active = true;
        Frames();
    }

    protected sealed class BusListener(Action<IGameMessage> hear) : IGameMessageListener
    {
        public void OnMessage(IGameMessage message) => hear(message);
    }
}

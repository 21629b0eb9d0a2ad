/*
 * Checks how services are found, injected and replaced, and how the global data service notifies
 * its listeners. The game definition passed to the base offers three templates, from which the
 * scene container makes its services as a test or an [Injectable] field asks for them. The
 * container and singleton tests follow object lifetimes across a scene load or a few frames. The
 * last two tests change the listeners in the middle of a notification and read the order of calls
 * from a string of letters.
 */
using Sorvel.Core;
using Sorvel.Core.Flow;

namespace Sorvel.Tests;

public sealed class ServiceTests()
    : FlowTest(
        new GameDefinition
        {
            Resources =
            [
                Template("Music", typeof(IMusic)),
                Template("Second", typeof(IMusic)),
                Template("Misnamed", typeof(IDisposable)),
            ],
        }
    )
{
    private interface IMusic : IService;

    private interface IMissing : IService;

    [Fact]
    public void Injection_fills_what_a_class_can_see_from_services_that_have_all_started()
    {
        var client = Scenes.Spawn("Client").Add<Client>();

        Assert.Equal("_ContainerGameScene/ITimerService", ((Component)client.Timers!).SceneObject.Path);
        // The first of the two templates that name IMusic wins, and its service had already
        // started once when the client was injected.
        Assert.Equal(("Music", 1), (((Music)client.Music!).SceneObject.Name, client.StartsAtInjection));
        // Of the three Music components found only the chosen one has been started, so offering a
        // template does not start it.
        Assert.Equal([1, 0, 0], Scenes.FindAll<Music>().Select(music => music.Starts));
        // No template offers IMissing, and its field is left null without an exception.
        Assert.Null(client.Missing);
        Assert.Null(client.Hidden);
    }

    [Fact]
    public void The_global_container_answers_first_and_outlives_the_scene()
    {
        ContainerGlobal.Instance.AddService<IMusic, Music>();
        var music = Service<IMusic>();
        // IMusic was answered by the global container alone, so no scene container has been made
        // yet. Asking for the timers below is what brings one in.
        Assert.Null(Scenes.Find<ContainerGameScene>());
        var timers = Service<ITimerService>();

        Scenes.Load(new SceneDefinition("Next", _ => null));
        Frames();

        Assert.Same(music, Service<IMusic>());
        Assert.False(timers.Exists());
        // The old timer service went with its scene. Asking again gives a live one, made for the
        // new scene.
        Assert.True(Service<ITimerService>().Exists());
    }

    [Fact]
    public void Rival_singletons_are_all_replaced_by_a_fresh_one()
    {
        Manager[] rivals = [Scenes.Spawn("A").Add<Manager>(), Scenes.Spawn("B").Add<Manager>()];
        Assert.False(Manager.IsAlive);

        // Reading _Instance is what settles the rivalry: it logs the error, dooms both rivals and
        // makes a new instance. The frame that follows lets their destruction take effect.
        var instance = Manager._Instance;
        Frames();

        Assert.All(rivals, rival => Assert.False(rival.Exists()));
        Assert.Same(instance, Manager._Instance);
        Assert.True(Manager.IsAlive);
        Assert.Equal(["You have more than one Manager in the sceme. You only need 1, it's a singleton!"], TakeErrors());
    }

    [Fact]
    public void A_broadcast_skips_who_left_or_joined_during_it_and_survives_a_listener_that_throws()
    {
        const GameMessageId Id = GameMessageId.RequestSave;
        var bus = Service<IGlobalDataService>();
        var heard = "";
        var (leaver, joiner, twice) = (
            new BusListener(_ => heard += "L"),
            new BusListener(_ => heard += "J"),
            new BusListener(_ => heard += "T")
        );
        var meddler = new BusListener(_ =>
        {
            bus.RemoveMessageListener(Id, leaver);
            bus.AddMessageListener(Id, joiner);
            throw new InvalidOperationException();
        });
        // The meddler stands first so that its changes and its exception come before the others
        // have their turn. The leaver is then skipped, the joiner has to wait for a later
        // broadcast, and the listener added twice is called twice, giving "TT" and one logged
        // error.
        foreach (var listener in new[] { meddler, twice, leaver, twice })
            bus.AddMessageListener(Id, listener);

        bus.BroadcastMessage(new GameMessage(Id, null));

        Assert.Equal("TT", heard);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_new_variable_is_told_to_those_listening_when_it_came_and_a_handler_leaves_once_for_each_time_it_joined()
    {
        var data = Service<IGlobalDataService>();
        var heard = "";
        VariableCallback leaver = (_, _) => heard += "L";
        VariableCallback joiner = (_, _) => heard += "J";
        VariableCallback twice = (_, _) => heard += "T";
        VariableCallback meddler = (_, _) =>
        {
            // Delegates are immutable, so a change made during the call affects only the next one.
            // The first variable is still told to the leaver and not to the joiner, which gives
            // "TLT".
            data.OnVariableAdded -= leaver;
            data.OnVariableAdded += joiner;
        };
        foreach (var handler in new[] { meddler, twice, leaver, twice })
            data.OnVariableAdded += handler;

        data.AddVariable("test/first", new OutputBool());
        // This takes away one of the two entries of the handler. With the leaver and the meddler
        // gone as well, one T and the joiner remain, hence "TJ" for the second variable.
        data.OnVariableAdded -= twice;
        data.OnVariableAdded -= meddler;
        heard += "|";
        data.AddVariable("test/second", new OutputBool());

        Assert.Equal("TLT|TJ", heard);
    }

    private static Resource Template(string name, Type serviceInterface) =>
        new(
            $"ServiceTemplates/{name}",
            () =>
            {
                var template = new SceneObject(name);
                // The template names its interface by text. FullName is needed because the
                // interfaces are nested here, which puts the outer class and a plus sign into the
                // name.
                template.Add(new ServiceTemplate { interfaceTypeName = serviceInterface.FullName! });
                return template.Add<Music>().SceneObject;
            }
        );

    private sealed class Manager : SingletonAsComponent<Manager>
    {
        protected override void OnCreated()
        {
            // The rivals sit on objects named A and B and so pass over this check. For an object
            // named Manager it demands that _Instance already gives this component while OnCreated
            // runs.
            if (SceneObject.Name == nameof(Manager))
                Assert.Same(this, _Instance);
        }
    }

    private sealed class Music : Component, IMusic
    {
        public int Starts { get; private set; }

        public void OnStart() => Starts++;
    }

    private abstract class ClientBase : InjectableBehaviour
    {
        [Injectable]
        public ITimerService? Timers = null;

        /// <summary>
        /// Private to the base class, the field is not among those that reflection lists for
        /// Client, so it stays null although a tick service could be supplied.
        /// </summary>
        [Injectable]
        private readonly ITickService? hidden = null;

        public ITickService? Hidden => hidden;
    }

    private sealed class Client : ClientBase
    {
        [Injectable]
        public IMusic? Music = null;

        [Injectable]
        public IMissing? Missing = null;

        public int StartsAtInjection { get; private set; }

        /// <summary>
        /// The count is copied at the moment of injection, since a start that came later would
        /// otherwise go unnoticed in the test.
        /// </summary>
        protected override void OnServicesInjected() => StartsAtInjection = ((Music)Music!).Starts;
    }
}

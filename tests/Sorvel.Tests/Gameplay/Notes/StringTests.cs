/*
 * Checks how a note travels along a string: where its fronts start, whom they tell and when, what
 * stops them, and how they pass to a crossing string. Strike hands a ready-made arrival straight
 * to the string's collision detector and runs one frame, so no growing wave is needed. The
 * constructor gathers each front the main string starts in `fronts`, and ears placed by AddEar
 * gather what they hear. Most timing follows from the distance along x divided by Speed.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Visuals;

namespace Sorvel.Tests;

/// <summary>The main string runs from x = 10 to 20 along y = 10, and notes travel two units a second.</summary>
public sealed class StringTests : FlowTest
{
    private const float Speed = 2;

    private readonly Core.String main;
    /// <summary>
    /// The fronts go on changing after they are added, so later assertions can read their end
    /// position and whether they have finished.
    /// </summary>
    private readonly List<StringPropagation> fronts = [];
    private readonly Transform wave;

    public StringTests()
        : base(new GameDefinition { Layers = GameLayers.Table })
    {
        Scenes.Active.AddStringEffects();
        main = Root.AddString(new(10, 10), new(20, 10), Speed).Carrier;
        main.m_onPropagatedNote.Subscribe(_ => fronts.Add(main.m_outputStringPropagation.value!));
        wave = Node(new CollisionEntity()).Transform;
    }

    /// <summary>
    /// The last number is the x where the shape first overlaps the string, whose sides lie at y =
    /// 9.75 and 10.25. The circle at y = 10.85 is 0.6 above the upper side, where its half chord is
    /// 0.8, so it begins at 15 - 0.8 = 14.2.
    /// </summary>
    public static TheoryData<string, float, float, float> Shapes =>
        new()
        {
            { "circle", 15, 10, 14 },
            { "circle", 15, 10.85f, 14.2f },
            { "circle", 20.5f, 10, 19.5f },
            { "box", 15, 10.5f, 14 },
            { "box", 20, 10, 19 },
            { "polygon", 15, 11.15f, 14.9f },
            { "edge", 15, 10, 14.75f },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AListenerHearsOnceWhenTheFrontReachesItsNearEdge(string shape, float x, float y, float edge)
    {
        var ear = AddEar(
            new(x, y),
            shape switch
            {
                "circle" => new CircleCollider { Radius = 1 },
                "box" => new BoxCollider { Size = new(2, 2) },
                "polygon" => new PolygonCollider { Points = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)] },
                _ => new EdgeCollider { Points = [new(-1, -1), new(1, 1)] },
            }
        );
        Start();
        StrikeNearEnd();
        // For an edge at 14 the front needs (14 - 10) / 2 = 2 seconds: silence is checked after
        // 1.9 and the note after 2.1.
        Seconds((edge - 10) / Speed - 0.1f);
        Assert.Empty(ear.Notes);

        Seconds(0.2f);
        Assert.Single(ear.Notes);
        // The whole string takes five seconds, so this also covers the front's way out of the
        // shape and on to the far end.
        Seconds(5);
        var heard = Assert.Single(ear.Notes);
        Assert.Equal((Content.Notes.Creation, Guid.Empty, 0), (heard.note, heard.uid, heard.notifyTime));
    }

    [Theory]
    [InlineData(13, 10.25f)]
    [InlineData(7, 9.75f)]
    [InlineData(10, 10)]
    public void ANoteFromTheSideOrFromWithinRunsToBothEndsAndStopsThere(float originY, float contactY)
    {
        Start();
        Strike(new(14, originY), new(14, contactY));
        // From x = 14 it is four units to one end and six to the other, which take 2 and 3
        // seconds.
        Assert.Equal([2, 3], fronts.Select(front => MathF.Round(front.time, 3)).Order());
        Assert.Equal(2, StringVisualObjectPool._Instance.m_TotalActiveStrings);

        Seconds(3.2f);
        Assert.Equal([10, 20], fronts.Select(front => MathF.Round(front.line.MiddlePoint.X, 3)).Order());
        Assert.False(main.m_hasNotes.value);
        Assert.Equal(0, StringVisualObjectPool._Instance.m_TotalActiveStrings);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(-90)]
    [InlineData(89.5f)]
    [InlineData(60)]
    [InlineData(135)]
    [InlineData(20)]
    public void ANoteHopsToACrossingStringAndIsNotHandedBack(float degrees)
    {
        // The second string runs from two units before the crossing to four beyond it. Even at 20
        // degrees its far end lies about 1.37 above the main string, so an ear of radius 0.4 there
        // can hear only through the hop.
        var (crossing, reach) = (new Vector2(15, 10), Vectors.Direction(degrees) * 4);
        Root.AddString(crossing - reach / 2, crossing + reach, Speed);
        var ear = AddEar(crossing + reach);
        Start();
        StrikeNearEnd();
        Seconds(8);

        Assert.Single(ear.Notes);
        // A note handed back would start a second front on the main string.
        Assert.Single(fronts);
    }

    /// <summary>Through an end, it is heard at that end's first corner; from the side, where it met the side.</summary>
    [Theory]
    [InlineData(10, 8, 10, 10, 10, 10, 9.75f)]
    [InlineData(20, 22, 10, 20, 10, 20, 10.25f)]
    [InlineData(14, 14, 13, 14, 10.25f, 14, 10.25f)]
    public void AListenerOverTheEntryHearsAtTheNextUpdate(
        float earX,
        float originX,
        float originY,
        float contactX,
        float contactY,
        float heardX,
        float heardY
    )
    {
        var ear = AddEar(new(earX, 10), new BoxCollider { Size = new(2, 2) });
        Start();
        Strike(new(originX, originY), new(contactX, contactY));
        // Strike has already run one frame, in which the front starts. The ear over the entry is
        // told in the next.
        Assert.Empty(ear.Notes);

        Frames();
        Assert.NotEmpty(ear.Notes);
        // A note from the side starts two fronts, and both may tell an ear at the entry, so the
        // number is left open and every contact point is checked.
        Assert.All(ear.Notes, heard => Assert.Equal(new Vector2(heardX, heardY), heard.contactPoint));
    }

    [Fact]
    public void TheNearestElectroObstacleStopsANoteAndIsToldSoOnce()
    {
        // The far obstacle is added first, so the order of adding cannot be what picks the near
        // one. The near one begins at x = 13, which gives (13 - 10) / 2 = 1.5 seconds.
        var far = Root.AddElectroObstacle("far", new(17, 10), radius: 1);
        var near = Root.AddElectroObstacle("near", new(14, 10), radius: 1);
        var ear = AddEar(new(19.5f, 10));
        var struck = new List<string>();
        far.Struck.Subscribe(_ => struck.Add("far"));
        near.Struck.Subscribe(_ => struck.Add("near"));
        Start();
        StrikeNearEnd();
        Assert.Equal(1.5f, Assert.Single(fronts).time, 3);

        // This contact lies inside the near obstacle, so no front starts and the obstacle is not
        // told again.
        Strike(new(14, 13), new(14, 10.25f));
        Seconds(6);
        Assert.Single(fronts);
        Assert.Equal(["near"], struck);
        Assert.Empty(ear.Notes);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 0)]
    public void SwitchingAnElectroObstacleRetimesANoteOnItsWay(bool startsOn, bool byRestore, int notesHeard)
    {
        var obstacle = Root.AddElectroObstacle("coil", new(16, 10), isOn: startsOn);
        var flip = Lever(startsOn ? obstacle.SwitchOff : obstacle.SwitchOn);
        var ear = AddEar(new(19, 10));
        Start();
        StrikeNearEnd();
        Seconds(1);
        // After a second the front is near x = 12, still short of the obstacle, so its end has to
        // be worked out again on the way. Activating the field directly must have the same effect
        // as SwitchOn.
        if (byRestore)
            obstacle.Field.Active = true;
        else
            flip();
        Seconds(5);

        Assert.Equal(notesHeard, ear.Notes.Count);
        Assert.Equal(startsOn ? 20 : 14.9f, fronts[0].line.pntA.X, 2);
    }

    [Fact]
    public void ATurnDropsTheNotesAndThenFindsEverythingWhereItNowLies()
    {
        var (left, met) = (AddEar(new(19, 10)), AddEar(new(15, 14)));
        var pivot = AddEar(new(15, 10), new BoxCollider { Size = new(1, 4) });
        Start();
        StrikeNearEnd();

        Announce(GameMessageId.ObjectRotateStart);
        // A strike during the turn starts nothing: the only front is the one from before, and the
        // start of the turn has finished it.
        StrikeNearEnd();
        Assert.True(Assert.Single(fronts).finished);
        // The string now stands upright at x = 15, from y = 5 to 15. That takes it away from the
        // ear at (19, 10) and on to the one at (15, 14).
        main.Transform.LocalRotation = Quaternion.AboutZ(90);
        Announce(GameMessageId.ObjectRotateFinish);
        Seconds(0.6f);

        Strike(new(15, 3), new(15, 5));
        Seconds(5.2f);
        Assert.Empty(left.Notes);
        Assert.Single(met.Notes);
        // The pivot's box is four high around y = 10, so a front coming from below meets it at 8.
        Assert.Equal(8, Assert.Single(pivot.Notes).contactPoint.Y, 2);
    }

    [Fact]
    public void ARorevHearsOnlyWhileItTouchesTheString()
    {
        var rorev = AddEar(new(15, 14));
        rorev.SceneObject.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.Varuva });
        rorev.SceneObject.Add(new RigidBody { Kind = BodyKind.Kinematic });
        Start();

        // At y = 10.3 the circle of radius 0.4 reaches down to 9.9 and overlaps the string; at 14
        // it is clear. The count of one after both rounds means that the second added nothing.
        foreach (var y in new[] { 10.3f, 14 })
        {
            rorev.Transform.Position = new Vector3(15, y, 0);
            Frames(2);
            StrikeNearEnd();
            Seconds(3);
            Assert.Single(rorev.Notes);
        }
    }

    [Fact]
    public void AFailingListenerDeafensNobodyAndOneThatIsSwitchedOffKeepsNoNote()
    {
        var (ear, asleep) = (AddEar(new(12, 10)), AddEar(new(13, 10)));
        // This is a second ear on the same object, so the first has to hear although its neighbour
        // throws.
        ear.SceneObject.Add(new Ear { Fails = true });
        Start();
        asleep.SceneObject.Active = false;
        StrikeNearEnd();
        Seconds(2);

        Assert.Single(ear.Notes);
        Assert.Empty(asleep.Notes);
    }

    [Fact]
    public void AnIgnoredTransmitterNeitherStartsANoteNorTouches()
    {
        var transmitter = new Transmitter();
        main.m_ignoreTransmitters.Add(transmitter);
        Listen(main.m_onPropagatedNote, main.m_onStringTouched);
        Start();
        Strike(new(8, 10), new(10, 10), transmitter);
        Assert.Equal("", Heard());

        // This strike names no transmitter, so it is not ignored and raises both events.
        StrikeNearEnd();
        Assert.Equal("m_onPropagatedNote m_onStringTouched", Heard());
    }

    [Fact]
    public void ASparkIsReusedAndDressedForEachJourney()
    {
        Start();
        StrikeNearEnd();
        Seconds(5.2f);
        // At this speed the ten units take 1.2 seconds, so half a second later the second journey
        // is still under way.
        main.m_speedPropagation = 10 / 1.2f;
        StrikeNearEnd();
        Seconds(0.5f);

        var spark = Assert.Single(Scenes.FindAll<StringVisualObject>());
        Assert.Equal(10, spark.m_WaveParticles[0].Sheet.CycleCount);
        Assert.Equal(Hues.Creation, spark.m_GlowParticle.StartColor.Max);
        Assert.Equal(fronts[1].line.MiddlePoint.X, spark.Transform.Position.X, tolerance: 0.3f);
    }

    [Fact]
    public void ATravellingNoteAllocatesNothing()
    {
        Root.AddElectroObstacle("coil", new(19, 10));
        Start();
        StrikeNearEnd();
        // A complete first journey gets one-time allocations out of the way. The measured second
        // then falls in the middle of another journey.
        Seconds(5);
        StrikeNearEnd();
        Seconds(0.5f);

        Assert.Equal(0, AllocatedBy(() => Seconds(1)));
    }

    private Ear AddEar(Vector2 at, Collider? shape = null)
    {
        var owner = Root.AddChild("Ear", at.WithZ(0));
        owner.Layer = Layer.ObstacleNoteNotBreak;
        owner.Add(shape ?? new CircleCollider { Radius = 0.4f });
        return owner.Add<Ear>();
    }

    private void StrikeNearEnd() => Strike(new(8, 10), new(10, 10));

    private void Strike(Vector2 origin, Vector2 contact, Transmitter? transmitter = null)
    {
        var arrival = new NoteListenerEventArgs(Content.Notes.Creation, null, wave, transmitter, contact, origin, 0);
        main.SceneObject.Require<CollisionDetector>().OnNoteListener(arrival);
        // The frame lets the string take up the arrival, so callers can look at `fronts` straight
        // away.
        Frames();
    }

    private void Announce(GameMessageId id) =>
        Service<IGlobalDataService>().BroadcastMessage(new GameMessage(id, main.SceneObject));

    private sealed class Ear : Component, INoteListener
    {
        public bool Fails { get; init; }
        public List<NoteListenerEventArgs> Notes { get; } = [];

        /// <summary>
        /// The throw comes before Add, so a failing ear keeps no note.
        /// </summary>
        public void OnNoteListener(NoteListenerEventArgs args) =>
            Notes.Add(Fails ? throw new InvalidOperationException() : args);
    }
}

namespace Sorvel.Content;

public static class NotePortals
{
    public const float Radius = 0.9f;

    /// <summary>Just behind the play plane, so that a button never shields what lies over it from a press.</summary>
    private const float ButtonDepth = 0.05f;

    /// <summary>
    /// Two whirlpools: a note that reaches either is played anew by the other, and a press on the near one, by mouse,
    /// finger or the pad's selection, presses whatever lies over the far one. Keep them out of each other's hearing, or a note goes round for ever. Whether it is
    /// open is not saved.
    /// </summary>
    /// <param name="id">Unique in the scene.</param>
    /// <param name="key">The melody that opens it, played at the near end. Without one it starts open.</param>
    /// <param name="farPress">
    /// Where a press on the near end's middle comes out, from the far end's middle: beside it, for something that
    /// floats there in view rather than over the whirlpool.
    /// </param>
    public static NotePortal AddNotePortal(
        this Scene scene,
        string id,
        Vector2 near,
        Vector2 far,
        Melody? key = null,
        Vector2 farPress = default
    )
    {
        var root = scene.Add($"Portal {id}");
        var (aperture, nearEar) = AddEnd<NotePortalAperture>(root.AddChild("Near end", near.WithZ(0)), id, default);
        var (connection, farEar) = AddEnd<NotePortalConnection>(root.AddChild("Far end", far.WithZ(0)), id, farPress);
        farEar.m_onNoteReceived.Fires(connection.m_processNote);
        var button = aperture.m_inputButtonCollider!.SceneObject;
        button.Add(new InputClickeableBehaviour { m_objectType = InputClickeableType.Other });

        // The pad presses the button through its selection, while the portal is open to pass the press on.
        var selectable = button.Add(
            new GamepadSelectable { m_clickeableType = InputClickeableType.Other, m_radius = Radius }
        );
        selectable.m_selectable.Is(button);
        selectable.m_canSelect.Reads(aperture.m_isOpen);

        var filter = aperture.SceneObject.Add<NotePortalFilter>();
        filter.m_isPortalOpen.Reads(aperture.m_isOpen);
        nearEar.m_onNoteReceived.Fires(filter.m_processNote);
        filter.m_onOpenNoteReceived.Fires(aperture.m_processNote);

        // The opener comes last in the tree, so that both ends are listening by then.
        if (key is null)
            root.AddChild("Opener").Add<EventOnObjectActivation>().m_OnObjectEnabled.Fires(aperture.m_open);
        else
            filter.m_onClosedNoteReceived.Fires(AddLock(aperture, nearEar, key).m_processNote);
        return new NotePortal(aperture, connection);
    }

    private static (T End, NoteListener Ear) AddEnd<T>(SceneObject mouth, string id, Vector2 buttonAt)
        where T : NotePortalEnd, new()
    {
        var ear = mouth.AddEar(Radius);
        var button = mouth.AddChild("Button", buttonAt.WithZ(ButtonDepth));
        button.Layer = Layer.Clickeable;
        var end = mouth.Add(
            new T { m_inputButtonCollider = button.Add(new CircleCollider { Radius = Radius, IsTrigger = true }) }
        );
        end.m_portalId.value = id;
        end.m_noteToProcess.Reads(ear.m_note);
        end.m_onConnectionNoteReceived.Fires(mouth.AddEmitter(end.m_connectionNote).Play);

        mouth.AddLayer("Well", PortalArt.Well, 2);
        var flower = Flower.Grow(mouth, LockArt.SilverPetal, count: 18, Radius - 0.22f, end.m_isOpen);
        (flower.Light, flower.OpenDegrees, flower.Spin) = (Hues.ColdStar, 32, -40);
        flower.AddHeart(PortalArt.Whirl, asleep: Hues.ColdStar.WithAlpha(0.2f), turns: true);
        end.m_onNoteReceived.Fires(flower.Pulse);
        end.m_onConnectionNoteReceived.Fires(flower.Pulse);
        return (end, ear);
    }

    private static MelodyTrigger AddLock(NotePortalAperture aperture, NoteListener ear, Melody key)
    {
        aperture.m_melody.value = key;
        var judge = aperture.SceneObject.Add<MelodyTrigger>();
        judge.m_melody.Reads(aperture.m_melody);
        judge.m_noteToProcess.Reads(ear.m_note);
        judge.m_onComplete.Fires(aperture.m_open);
        aperture.m_onClose.Fires(judge.m_reset);
        NoteDial.Showing(judge, aperture.SceneObject, key, radius: Radius + 1.25f);
        return judge;
    }
}

/*
 * Drives one melody note icon through its states and checks its size, colours, offset, fuse and
 * events. The constructor wires the inputs, adds the sprite library, calls Start, then prepares a
 * note and sets state 1, so a test begins with a small, unlit icon. SetState shows a still look at
 * once, while Animate plays toward a state over time and counts up m_AnimKey. NewIcon also builds
 * icons for other tests, and leaves the inputs to its caller.
 */
using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class NoteIconTests : FlowTest
{
    private const float Grow = 0.3f;
    private const float Shake = 0.4f;

    private static readonly Vector3 Active = Vector3.One;
    private static readonly Vector3 Inactive = new(0.5f);

    private readonly MelodyPatternVisual_Note icon;

    /// <summary>
    /// xUnit makes a new instance for each test, so the icon's state and m_AnimKey start over.
    /// </summary>
    public NoteIconTests()
    {
        // The pivot stands apart from the icon, at (2, 1, 0), so the position checks show that the
        // icon has moved to it.
        icon = NewIcon(Root.AddChild("Icon"), Root.AddChild("Pivot", new Vector3(2, 1, 0)).Transform);
        icon.m_GrowAnimationDuration.Is(Grow);
        icon.m_GrowAnimationCurve.Is(Curve.Linear());
        icon.m_ShakeAnimationDuration.Is(Shake);
        icon.m_ShakeAnimationCurve.Is(Curve.Linear());
        icon.m_Orientation.Is(null);
        Listen(icon.m_OnCorrectNote, icon.m_OnWrongNote);
        Root.Add(new MelodyPatternVisual_Library { m_Notes = [.. Notes.All] });
        Start();
        icon.PrepareNote(Notes.Conservation, updateable: true);
        icon.SetState(1);
    }

    private float OnAlpha => icon.m_BG_ON.Color.A;
    private float OffAlpha => icon.m_BG_OFF.Color.A;

    /// <summary>An icon with every part, whose inputs are still to be wired.</summary>
    internal static MelodyPatternVisual_Note NewIcon(SceneObject owner, Transform pivot)
    {
        SpriteRenderer Sprite(string name) => owner.AddChild(name).Add(new SpriteRenderer());
        var fusePivot = owner.AddChild("Fuse");
        return owner.Add(
            new MelodyPatternVisual_Note
            {
                m_Transform = owner.Transform,
                m_BG_ON = Sprite("Background on"),
                m_BG_OFF = Sprite("Background off"),
                m_BG_SPECIAL = Sprite("Background special"),
                m_Symbol_ON = Sprite("Symbol on"),
                m_Symbol_OFF = Sprite("Symbol off"),
                m_Symbol_SPECIAL = Sprite("Symbol special"),
                m_Pivot = pivot,
                m_ActiveSize = Active,
                m_InactiveSize = Inactive,
                m_SpecialAnimationsDuration = 0.2f,
                m_FusePivot = fusePivot.Transform,
                m_FuseParticles = fusePivot.AddParticles("Spark", new ParticleRenderer(), new ParticleSystem()),
                m_NoteTimerRenderer = owner.AddChild("Timer").Add(new MeshRenderer()),
            }
        );
    }

    /// <summary>An icon wired for a quick, linear animation, that keeps its own rotation.</summary>
    internal static MelodyPatternVisual_Note WiredIcon(SceneObject owner, Transform pivot)
    {
        var icon = NewIcon(owner, pivot);
        icon.m_GrowAnimationDuration.Is(0.2f);
        icon.m_GrowAnimationCurve.Is(Curve.Linear());
        icon.m_ShakeAnimationDuration.Is(0.2f);
        icon.m_ShakeAnimationCurve.Is(Curve.Linear());
        icon.m_Orientation.Is(null);
        return icon;
    }

    [Fact]
    public void ItTakesItsNotesSpritesAndFollowsItsPivot()
    {
        Assert.Equal(Notes.Conservation.melodyPattern_bgOff, icon.m_BG_OFF.Sprite);
        // The special symbol takes the same sprite as the lit one.
        Assert.Equal(Notes.Conservation.melodyPattern_symbolOn, icon.m_Symbol_SPECIAL!.Sprite);
        Assert.Equal((Inactive, 0f, 1f), (icon.m_Transform.LocalScale, OnAlpha, OffAlpha));
        Frames();
        Near.Equal(new Vector3(2, 1, 0), icon.m_Transform.Position);
    }

    [Fact]
    public void TheNewestAnimationWinsEvenInTheSameFrame()
    {
        icon.Animate(0);
        icon.Animate(1);
        Seconds(Grow + 0.2f);
        Assert.Equal((1, Inactive, 0f, 1f), (icon.m_State, icon.m_Transform.LocalScale, OnAlpha, OffAlpha));
        // Two Animate calls make 2; SetState in the constructor did not count.
        Assert.Equal(2, icon.m_AnimKey);
    }

    [Fact]
    public void AnIconThatIsSwitchedOffIsNotAnimated()
    {
        icon.SceneObject.Active = false;
        icon.Animate(0);
        // The call is dropped whole: neither the state nor the key changes, so nothing is left to
        // play once the icon is switched on.
        Assert.Equal((1, 0), (icon.m_State, icon.m_AnimKey));

        // Switched on again, it shows the still look of the state it had.
        icon.SceneObject.Active = true;
        Assert.Equal((Inactive, 1f), (icon.m_Transform.LocalScale, OffAlpha));
    }

    [Fact]
    public void ACorrectNoteJumpsToFullSizeThenShrinksAway()
    {
        icon.Animate(0);
        Seconds(Grow / 3);
        // 255 matches none of the states used here, so the check below fails if the event never
        // comes.
        var state = (byte)255;
        icon.m_OnCorrectNote.Subscribe(_ => state = icon.m_State);
        icon.Animate(2);
        // The event comes before m_State changes: a subscriber still sees 0, and 2 is there once
        // Animate returns.
        Assert.Equal(0, state);
        Assert.Equal(2, icon.m_State);
        // A third of the way into a linear growth the size would be near 0.5 + 0.5 / 3 = 0.67 and
        // the light near 0.33, so values above 0.85 show a jump.
        Assert.True(icon.m_Transform.LocalScale.X > 0.85f && OnAlpha > 0.85f, "it starts at full size and light");

        Seconds(Grow + 0.2f);
        Assert.Equal((Vector3.Zero, 0f, 0f), (icon.m_Transform.LocalScale, OnAlpha, OffAlpha));
        Assert.Equal("m_OnCorrectNote", Heard());
    }

    [Fact]
    public void AWrongNoteShakesAndLeavesTheIconInvisibleUntilAReset()
    {
        icon.Animate(3);
        Assert.Equal("m_OnWrongNote", Heard());
        Seconds(Shake / 2);
        Assert.NotEqual(Vector2.Zero, icon.m_Offset);
        Assert.True(icon.m_BG_ON.Color.G < 1, "it flushes toward the wrong colour");

        Seconds(Shake);
        // 0.6 s have passed against a shake of 0.4 s: the offset is back at zero, but neither
        // background shows until a later state brings it back.
        Assert.Equal((Vector2.Zero, 0f, 0f), (icon.m_Offset, OnAlpha, OffAlpha));

        // A shake cut short by the next animation does not leave the icon off its pivot.
        icon.Animate(3);
        Seconds(Shake / 2);
        icon.Animate(0);
        Frames(2);
        Assert.Equal(Vector2.Zero, icon.m_Offset);
        Near.Equal(new Vector3(2, 1, 0), icon.m_Transform.Position);
        icon.Animate(1);
        Seconds(Grow + 0.2f);
        Assert.Equal(1f, OffAlpha);
    }

    [Fact]
    public void ASpecialSuccessGrowsFadesAndReturnsToTheSpecialLook()
    {
        icon.Animate(6);
        Seconds(0.4f);
        Assert.Equal((6, 1f), (icon.m_State, icon.m_BG_SPECIAL!.Color.A));

        var key = icon.m_AnimKey;
        icon.Animate(7);
        Assert.Equal("m_OnCorrectNote", Heard());
        Seconds(0.3f);
        // The key moves twice, once for state 7 and once for the return to 6. The cast keeps the
        // byte's wrap-around and gives the tuple the right type.
        Assert.Equal((6, (byte)(key + 2)), (icon.m_State, icon.m_AnimKey));
    }

    [Fact]
    public void TheTimerLightsOnlyForTimeLeft()
    {
        icon.UpdateColor(0);
        Assert.False(icon.m_FuseParticles.IsPlaying);

        icon.UpdateColor(0.25f);
        Assert.True(icon.m_FuseParticles.IsPlaying && icon.m_NoteTimerRenderer.Enabled);
        Assert.Equal(0.25f, icon.m_NoteColor.value.A);
        // A quarter of the time left turns the fuse to a quarter of the circle: 0.25 × 360 = 90.
        Assert.Equal(90, icon.m_FusePivot.LocalEulerAngles.Z, 3);

        icon.UpdateColor(0);
        Assert.True(icon.m_FuseParticles.IsPlaying, "an empty timer leaves the fuse to whoever lit it");
        icon.CleanNote();
        Assert.False(icon.m_FuseParticles.IsPlaying || icon.m_NoteTimerRenderer.Enabled || icon.m_Updateable);
        Assert.Equal(4, icon.m_State);
    }
}

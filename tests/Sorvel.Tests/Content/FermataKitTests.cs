/*
 * Drives the look trial to check when the fermata flower lights and whether the glow and specks
 * stay on Verir. The constructor loads the trial, connects a pad and only then takes the layout,
 * which each test uses to place Verir. Flower and Mark read the current alphas anew at each use,
 * so the same names serve before and after a fade.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>The Kit's fermata flower and the effects that follow Verir, in the look trial with its real Verir.</summary>
public sealed class FermataKitTests : GameTest
{
    private const int Pad = 1;

    private readonly LookTrial trial;

    public FermataKitTests()
        : base(SorvelGame.Definition)
    {
        Scenes.Load(LookTrial.Definition);
        Input.Send(DeviceEvent.PadConnected(Pad, "A test pad"));
        Frames(2);
        trial = (LookTrial)Scenes.Active.Layout!;
    }

    private SC_FermataBH Fermata => trial.Fermata;
    private float Flower => Fermata.m_SpriteRendererFlor.Color.A;
    private float Mark => Fermata.m_AnimatorControllerFermata.m_CurrentAlpha;

    [Fact]
    public void Verir_swimming_into_the_flower_lights_it_with_its_mark_beyond_it_and_it_fades_once_he_is_gone()
    {
        var flower = Fermata.Transform.Position.XY;
        trial.Verir.Transform.Position = (flower + new Vector2(-2.5f, 0)).WithZ(0);
        Steer(Vector2.UnitX);
        // Waits at most 120 frames for the strike and stops swimming as soon as it comes; if it
        // never comes, the assertions below fail.
        for (var frame = 0; frame < 120 && !Fermata.m_AnimatorControllerFermata.m_HasToChange; frame++)
            Frames();
        Steer(Vector2.Zero);

        // Struck to the right, the mark stands beyond the flower and is drawn as its controller fades it in.
        var mark = Fermata.m_Fermata.Transform.Position.XY;
        Assert.True(mark.X > flower.X + 0.5f, $"the mark at {mark} lies beyond the flower");
        // The alpha compared here is the target, already 1 at the strike, while Mark reads the
        // current alpha, which needs the time that follows to rise.
        Assert.Equal(
            (1f, Fermata.m_ContactColor),
            (Fermata.m_AnimatorControllerFermata.m_AlphaObjetivo, Fermata.m_SpriteRendererFermata.Color)
        );
        Seconds(0.3f);
        Assert.True(Flower > 0 && Mark > 0, $"the flower's alpha is {Flower} and the mark's {Mark}");

        trial.Verir.Transform.Position = trial.Rooms[0].Centre.WithZ(0) + new Vector3(-5, 0, 0);
        Seconds(1.2f);
        // Neither is drawn any more: a sprite of no alpha is left out.
        Assert.True(Flower <= 0 && Mark == 0, $"the flower's alpha is {Flower} and the mark's {Mark}");
    }

    [Fact]
    public void A_flower_that_drifts_slowly_into_Verir_stays_dark()
    {
        var flower = Fermata.Transform.Position.XY;
        trial.Verir.Transform.Position = (flower + new Vector2(-0.95f, 0)).WithZ(0);
        // Here the flower moves and Verir is not steered: at 0.3 a second it covers no more than
        // about 0.18 in the 0.6 seconds.
        Fermata.m_Rb2D.Velocity = new Vector2(-0.3f, 0);
        Seconds(0.6f);
        Assert.Equal((0f, 0f, false), (Flower, Mark, Fermata.m_AnimatorControllerFermata.m_HasToChange));
    }

    [Fact]
    public void Verirs_glow_and_specks_find_him_by_name_and_by_his_globals_and_keep_to_him()
    {
        var glow = Scenes.Find<sc_FollowVerir>()!;
        var specks = Scenes.Find<SC_Stars>()!;
        Assert.Equal(VerirKit.Name, trial.Verir.Transform.SceneObject.Name);
        Assert.Same(trial.Verir.Transform.SceneObject, glow.m_Verir);
        Assert.Same(trial.Verir.Transform.SceneObject, specks.m_Verir);

        trial.Verir.Transform.Position = new Vector3(2, -1, 0);
        // One frame must be enough for both followers to reach exactly his position, as no
        // tolerance is given.
        Frames();
        Assert.Equal(trial.Verir.Transform.Position, glow.Transform.Position);
        Assert.Equal(trial.Verir.Transform.Position, specks.Transform.Position);
    }

    private static void Steer(Vector2 direction)
    {
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftX, direction.X));
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftY, direction.Y));
    }
}

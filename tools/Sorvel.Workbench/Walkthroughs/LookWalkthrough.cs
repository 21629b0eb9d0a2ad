using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Workbench;

/// <summary>
/// Swims from room to room through the open ways, and pictures each dressed room from its middle. On the way out of
/// the first room Verir bumps the fermata flower, which lights up and fades again once he has left it. At the end the
/// window takes another shape for a moment, and the picture has to follow it.
/// </summary>
internal sealed class LookWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => LookTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<LookTrial>();
        var verir = trial.Verir;
        pilot.Wait(1);
        pilot.Milestone(trial.Rooms[0].Name);
        BumpTheFermata(pilot, trial);

        foreach (var room in trial.Rooms.Skip(1))
        {
            var way = room.Entrance!;
            pilot.SwimTo(way.NearSide);
            if (room == trial.Rooms[1])
                pilot.Until(() => IsDark(trial.Fermata), "the fermata faded after Verir left it", within: 3);
            pilot.SwimTo(way.FarSide);
            if (room == trial.Rooms[1])
                WatchTheExitShot(pilot, trial.Leaving);
            pilot.SwimTo(room.Centre + new Vector2(-1, 0.5f));
            pilot.Expect(room.Holds(verir.Transform.Position.XY), $"Verir is in the {room.Name} room");
            pilot.Wait(1);
            if (room == trial.Rooms[1])
                SingToTheEcho(pilot, trial);
            pilot.Milestone(room.Name);
        }

        var (width, height) = (Screen.Width, Screen.Height);
        Screen.Resize(height * 4 / 3, height);
        pilot.Wait(0.5f);
        var play = Camera.Main?.Target;
        pilot.Expect(
            play is not null
                && (play.Width, play.Height)
                    == RenderPipeline.Scaled(Screen.Width, Screen.Height, Graphics.Pipeline.RenderScale),
            "The play is drawn at the size of the resized window"
        );
        pilot.Milestone("Resized");
        Screen.Resize(width, height);
        pilot.Wait(0.5f);
    }

    /// <summary>Swims at the flower at full speed, and keeps at it until it is lit.</summary>
    private static void BumpTheFermata(Pilot pilot, LookTrial trial)
    {
        var (verir, flower) = (trial.Verir.Transform, trial.Fermata.Transform);
        pilot.Until(
            () =>
            {
                pilot.Steer((flower.Position - verir.Position).XY);
                return trial.Fermata.m_SpriteRendererFlor.Color.A > 0.5f;
            },
            "Verir's bump lit the fermata flower",
            within: 4
        );
        pilot.Steer(Vector2.Zero);
        pilot.Expect(trial.Fermata.m_AnimatorControllerFermata.m_CurrentAlpha > 0, "the fermata mark shows");
    }

    /// <summary>
    /// Leaving the first room pulls the camera back over the way on for a moment, which puts the close dust away until
    /// it comes in again; and the swim so far has left heat shimmer behind Verir, which goes out of play once it has played.
    /// </summary>
    private static void WatchTheExitShot(Pilot pilot, LookTrial.Leave leaving)
    {
        var (shot, dust) = (leaving.ExitShot.bubbleExitCamera, leaving.Dust.objectsToControl[0]);
        pilot.Until(() => shot.Active, "leaving the first room brings the exit shot", within: 3);
        pilot.Until(() => !dust.Active, "the close dust is put away while the camera stands far back", within: 2);
        pilot.Milestone("the way on");
        pilot.Until(() => !shot.Active, "the exit shot lasts two seconds", within: 2.5f);
        pilot.Until(() => dust.Active, "the dust is back once the camera comes in", within: 3);

        int Shimmers() =>
            Scenes.Active.AllObjects().Count(thing => thing.Name == LookTrial.ShimmerName && thing.Active);
        pilot.Expect(Shimmers() > 0, "Verir leaves heat shimmer where he swam");
        pilot.Steer(Vector2.Zero);
        pilot.Until(() => Shimmers() == 0, "the shimmer goes out of play once he rests", within: 4);
    }

    /// <summary>
    /// Each note that Verir sings shows a wave's picture over the echo stone, up to as many as it has ready; each is
    /// given back once it has faded, ready for the next. The stone keeps the colour that the flow graph holds it at.
    /// </summary>
    private static void SingToTheEcho(Pilot pilot, LookTrial trial)
    {
        var echo = trial.Echo;
        var copies = echo.Pictures.Transform.Children;
        pilot.Expect(copies.Count == LookTrial.EchoPictures, "the stand has its pictures ready");
        var strokes = copies.Select(copy => copy.Children[0].SceneObject.Require<NoteVFX_Stroke>()).ToArray();
        bool Grown(NoteVFX_Stroke stroke) => stroke.m_Transform.LocalScale.X > 1;

        for (var sung = 1; sung <= LookTrial.EchoPictures + 1; sung++)
        {
            pilot.Play(Notes.Creation);
            pilot.Wait(0.6f);
            var shown = Math.Min(sung, LookTrial.EchoPictures);
            pilot.Expect(echo.Stand.Showing == shown, $"{shown} pictures show after {sung} notes");
            pilot.Expect(strokes.Count(Grown) == shown, "each picture shown grows over the stone");
        }
        pilot.Milestone("the echo");
        var stone = echo.Stand.Transform.Position.XY;
        pilot.Expect(
            strokes.All(stroke => Vector2.Distance(stroke.Transform.Position.XY, stone) < 0.01f),
            "the pictures grow over the stone"
        );
        pilot.Until(() => echo.Stand.Showing == 0, "the pictures are given back once they have faded", within: 3);
        pilot.Play(Notes.Creation);
        pilot.Wait(0.2f);
        pilot.Expect(echo.Stand.Showing == 1, "a picture given back is shown again");

        var linear = echo.Stone.m_MeshFilter.Mesh.Colors[0];
        pilot.Expect(
            MathF.Abs(linear.R - 0.214f) < 0.002f && linear.A == LookTrial.StoneColor.A,
            "the stone takes its colour from the flow graph, made linear"
        );
        pilot.Expect(
            Graphics.Globals.GetTexture("_Caustics") == echo.Caustics.m_Texture,
            "the caustics are handed to the shaders"
        );
    }

    private static bool IsDark(SC_FermataBH fermata) =>
        fermata.m_SpriteRendererFlor.Color.A <= 0 && fermata.m_AnimatorControllerFermata.m_CurrentAlpha == 0;
}

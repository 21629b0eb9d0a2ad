using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    /// <summary>
    /// Before the Elder the middle one of its small eyes is open and the row follows Verir. The two secrets off the room
    /// are found while it waits. Creation thrice, as the first level's Elder asked, breaks on the second note: the ring
    /// marks it wrong and the phrase starts over. Each lane once plays the first melody and opens two more eyes; the
    /// second melody, two phrases in quicker time, and then the third, three phrases quicker still, leave the Elder
    /// content with every eye open, and its portal opens.
    /// </summary>
    private static partial void Elder(Pilot pilot, DarkLevel level)
    {
        if (!Reached(level, level.Elder))
            return;
        var (elder, eyes) = (level.TheElder, level.Eyes);
        var (wrong, phases, content) = (
            new Tally(elder.Judge.m_onWrongNote),
            new Tally(elder.PhaseCompleted),
            new Tally(elder.Completed)
        );
        pilot.SwimTo(level.BeforeTheElder, within: 0.6f);
        pilot.Until(() => elder.Phase == 0 && elder.IsListening, "the Elder listens for its first melody", within: 3);
        pilot.Expect(eyes.AreAwake, "its eyes have woken as Verir came in");
        pilot.Until(() => LidOf(eyes, 0) < 0.5f, "the middle eye is open", within: 2);
        pilot.Expect(LidOf(eyes, 1) > 0.8f, "the others are shut");
        pilot.Expect(FacesVerir(level, 0), "the middle eye turns toward Verir");
        pilot.Wait(0.5f);
        pilot.Milestone("The Elder watches");
        pilot.MayRespawn("before the Elder");

        // Off to the sides first, while the Elder waits: its ear is far from both.
        DarkHollowSecret(pilot, level);
        RiseSecret(pilot, level);
        pilot.SwimTo(level.Elder.At(new Vector2(-6.5f, 3)));
        pilot.SwimTo(level.BeforeTheElder, within: 0.6f);
        pilot.Until(
            () => elder.Phase == 0 && elder.IsListening,
            "the Elder still waits for its first melody",
            within: 1
        );

        pilot.Play(Notes.Creation);
        pilot.Until(() => elder.Awaited == 1, "the Elder takes creation", within: 3);
        pilot.Wait(0.7f);
        pilot.Play(Notes.Creation);
        pilot.Until(() => wrong.Count == 1, "a second creation is the wrong note", within: 3);
        pilot.Wait(0.15f);
        pilot.Milestone("A wrong note cracks the ring");
        pilot.Until(() => elder.Awaited == 0, "the phrase starts over", within: 3);
        pilot.Expect(elder.Phase == 0, "the Elder still asks for its first melody");

        string[] names = ["first", "second", "third"];
        Note[][][] tunes = [DarkLevel.FirstTune, DarkLevel.SecondTune, DarkLevel.ThirdTune];
        for (var phase = 0; phase < tunes.Length; phase++)
        {
            foreach (var phrase in tunes[phase])
                pilot.Sing(phrase);
            pilot.Until(() => phases.Count == phase + 1, $"the {names[phase]} melody is played", within: 3);
            if (phase == tunes.Length - 1)
                break;
            pilot.Until(() => elder.Phases.m_animating.value, "the Elder changes", within: 1);
            pilot.Wait(0.8f);
            pilot.Milestone($"The {names[phase]} melody wakes more eyes");
            pilot.MayRespawn($"after the {names[phase]} melody");
            var awake = phase + 1;
            pilot.Until(() => elder.Phase == awake && elder.IsListening, "the Elder listens again", within: 5);
            pilot.Until(
                () => LidOf(eyes, ElderEyes.OpenIn(awake) - 1) < 0.5f,
                $"{ElderEyes.OpenIn(awake)} eyes are open",
                within: 3
            );
            pilot.Wait(0.3f);
        }
        pilot.Until(() => content.Count == 1, "the third melody makes the Elder content", within: 3);
        pilot.Until(() => LidOf(eyes, DarkLevel.ElderEyeCount - 1) < 0.3f, "every eye is open", within: 4);
        pilot.Milestone("The Elder is content");
        pilot.Until(() => level.ExitPortal.IsOpen, "its portal opens", within: 3);
    }

    /// <summary>Into the Elder's open portal, out in the exit room, and onto the level's end: the first level.</summary>
    private static partial void Exit(Pilot pilot, DarkLevel level)
    {
        var verir = level.Verir.Transform;
        // Verir reaches this section in the Elder's room, once the rooms before it are played; until then he is not
        // there, and there is nothing to go through.
        if (!level.Elder.Holds(verir.Position.XY))
            return;
        // Played again after a restore or a respawn as well, from the Elder's save.
        SecretsHold(pilot, level, "as Verir leaves the Elder");
        var end = level.End.Transform.Position.XY;
        pilot.LeaveByElderPortal(level.ExitPortal, level.Exit, verir, level.Flow, end);
        pilot.UntilNextLevel(ScenePaths.FifthLevel, "Reef");
    }

    /// <summary>How far shut the lid of an eye is, from 0, open, to 1.</summary>
    private static float LidOf(ElderEyes eyes, int slot) =>
        eyes.Looks[slot].bodyTransform.SceneObject.FindChild("Lids/Lid")!.Transform.LocalScale.Y;

    /// <summary>Whether the eye's pupil has slid from the middle of its ball toward Verir.</summary>
    private static bool FacesVerir(DarkLevel level, int slot)
    {
        var ball = level.Eyes.Looks[slot].bodyTransform;
        var pupil = ball.SceneObject.FindChild("Pupil")!.Transform.Position.XY;
        var toVerir = level.Verir.Transform.Position.XY - ball.Position.XY;
        return Vector2.Dot(pupil - ball.Position.XY, Vector2.Normalize(toVerir)) > 0.05f;
    }
}

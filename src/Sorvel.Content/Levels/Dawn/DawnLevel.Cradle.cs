using Sorvel.Game;

namespace Sorvel.Content;

public sealed partial class DawnLevel
{
    private const float OpeningSeconds = 5;
    private const float WakingSeconds = 3;

    /// <summary>The camera close on Verir asleep in his cradle of light, as the room's glow rises.</summary>
    public Cutscene Opening { get; private set; } = null!;

    /// <summary>He stirs, opens his eyes and shakes off the light. It waits for the player's first input.</summary>
    public Cutscene Waking { get; private set; } = null!;

    /// <summary>Fires once Verir is awake and the player has him.</summary>
    public OutputEvent Woken => Waking.Ended;

    /// <summary>Frames the cradle while Verir is near it; leaving, he is handed to the gameplay camera at once.</summary>
    public VirtualCamera CradleShot { get; private set; } = null!;

    private partial void AddCradle()
    {
        var bed = Verir.Transform.Position.XY;
        var cradle = Cradle.Root.AddChild("Cradle of light", (bed - Cradle.Centre).WithZ(0));
        var light = cradle.AddGlow(radius: 3.2f);
        (light.Color, light.SortingOrder) = (Hues.WarmStar.WithAlpha(0), VerirFigure.Order - 13);
        var dawn = Cradle.Root.AddGlow(radius: Cradle.Radius * 0.9f);
        (dawn.Color, dawn.SortingOrder) = (Palette.Glow.WithAlpha(0), Rooms.WaterOrder + 2);
        CradleShot = Cradle.AddAreaCamera("cradle", at: bed + new Vector2(1, 0.5f), size: 11, radius: 4.5f);

        // His eyes are shut in his sleep, and their own animator rests until a blink opens them.
        var eyes = Verir.Transform.SceneObject.GetInChildren<B_EyelidController>(includeInactive: true)!.anim;
        Transform[] lids =
        [
            .. new[] { "Left/Lid", "Right/Lid" }.Select(lid => eyes.SceneObject.FindChild(lid)!.Transform),
        ];
        void Shut()
        {
            eyes.Enabled = false;
            foreach (var lid in lids)
                lid.LocalScale = new Vector3(lid.LocalScale.X, 1, lid.LocalScale.Z);
        }
        void Open()
        {
            eyes.Enabled = true;
            eyes.SetTrigger("blink");
        }
        var body = Verir.Stages.anim;

        Opening = scene
            .AddCutscene("Opening", Cradle.SaveId("opening"), OpeningSeconds, Verir, Stage)
            .Camera(from: 0, until: OpeningSeconds, at: bed + new Vector2(0, 0.3f), size: 7, blend: 0)
            .Call(0, Shut)
            .Animate(0, light.SceneObject, CradleLight.Kindle)
            .Animate(0.5f, dawn.SceneObject, CradleLight.Dawn)
            .Sound(0.3f, CradleSounds.Dawn);
        Opening.PlaysAsPlayBegins();

        Waking = scene
            .AddCutscene("Waking", Cradle.SaveId("waking"), WakingSeconds, Verir, Stage)
            .Camera(from: 0, until: WakingSeconds, at: bed + new Vector2(0, 0.3f), size: 7, blend: 0.8f)
            .Call(0.2f, () => body.SetTrigger("Interact"))
            .Call(0.7f, () => body.SetTrigger("Interact"))
            .Call(1.1f, Open)
            .Sound(1.1f, CradleSounds.Stir)
            .Animate(1.9f, light.SceneObject, CradleLight.ShakeOff)
            .Call(1.9f, () => body.SetTrigger("Interact"))
            .SavesAtEnd();
        Opening.SwitchOn(OpeningSeconds, Waking.PlaysOnAnyInput());
    }
}

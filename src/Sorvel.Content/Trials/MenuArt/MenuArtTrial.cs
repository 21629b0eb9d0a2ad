namespace Sorvel.Content;

/// <summary>
/// The menu's pictures by themselves, for judging them by eye: the backdrop under the logo, a ring of buttons round the
/// bubble with the first level inside, and a second page, turned by a click anywhere, with every icon in both states and
/// every other picture of the family.
/// </summary>
public sealed class MenuArtTrial
{
    /// <summary>Where the bubble sits on the main screen, and how far out its buttons stand.</summary>
    private static readonly Vector2 Bubble = new(290, -24);

    private const float Orbit = 258;

    private MenuArtTrial(Scene scene)
    {
        scene
            .Add("Camera", new Vector3(0, 0, -MenuBackdrop.CameraDistance))
            .Add(new Camera { IsMain = true, Background = Hues.Space });
        var root = scene.Add("Menu art");
        MenuBackdrop.AddTo(root);

        var screen = root.AddChild("Screen").AsScreenCanvas();
        Main = AddMain(screen);
        Gallery = AddGallery(screen);
        Gallery.Active = false;

        var turn = screen.AddRect("Turn", anchors: Anchors.Fill).Add(new Image { Color = Color.Clear });
        Turn = turn.AsButton(() => (Main.Active, Gallery.Active) = (Gallery.Active, Main.Active));
    }

    public static SceneDefinition Definition { get; } = new("trial-menu-art", scene => new MenuArtTrial(scene));

    public SceneObject Main { get; }
    public SceneObject Gallery { get; }
    public Button Turn { get; }

    private static SceneObject AddMain(SceneObject screen)
    {
        var main = screen.AddRect("Main", anchors: Anchors.Fill);
        main.AddImage("Logo", MenuArt.Logo, at: new(-303, 150));
        main.AddImage("Orbit", MenuArt.Orbit(Orbit), at: Bubble);
        main.AddImage("Picture", MenuArt.LevelPicture(1), at: Bubble);
        main.AddImage("Frame", MenuArt.Frame, at: Bubble);
        MenuIcon[] ring = [MenuIcon.Play, MenuIcon.Levels, MenuIcon.Settings, MenuIcon.Slots, MenuIcon.Instructions];
        for (var i = 0; i < ring.Length; i++)
        {
            var at = Bubble + Vectors.Direction(90 - i * 72) * Orbit;
            main.AddImage(ring[i].ToString(), MenuArt.Button(ring[i], highlighted: i == 0), at);
        }
        return main;
    }

    private static SceneObject AddGallery(SceneObject screen)
    {
        var gallery = screen.AddRect("Gallery", anchors: Anchors.Fill);
        var icons = Enum.GetValues<MenuIcon>();
        for (var i = 0; i < icons.Length; i++)
        {
            var at = new Vector2(-600 + (i % 12) * 100, 300 - (i / 12) * 190);
            gallery.AddImage($"{icons[i]}", MenuArt.Button(icons[i], highlighted: false), at);
            gallery.AddImage(
                $"{icons[i]} highlighted",
                MenuArt.Button(icons[i], highlighted: true),
                at - new Vector2(0, 90)
            );
        }
        for (var level = 0; level <= 7; level++)
        {
            var picture = gallery.AddImage(
                $"Level {level}",
                MenuArt.LevelPicture(level),
                new(-590 + level * 130, -110)
            );
            picture.Rect.Size = new Vector2(124);
            gallery.AddImage(
                $"Slot {level}",
                MenuArt.SlotIcon(level, selected: level == 1),
                new(-590 + level * 130, -240)
            );
        }
        var panel = gallery
            .AddRect("Panel", new Vector2(260, 120), new(470, -110))
            .Add(new Image { Sprite = MenuArt.Panel });
        panel.Border = MenuArt.PanelBorder;
        gallery.AddImage("Warning", MenuArt.SlotWarning, new(560, -200));
        foreach (
            var (mark, x) in new[]
            {
                (SecretMark.Missing, 380f),
                (SecretMark.Found, 430f),
                (SecretMark.JustFound, 480f),
            }
        )
            gallery.AddImage($"{mark}", MenuArt.Secret(mark), new(x, -200));
        for (var step = 0; step < 6; step++)
            gallery.AddImage($"Step {step}", MenuArt.AudioStep(lit: step < 4), new(380 + step * 30, -250));
        for (var frame = 0; frame < MenuArt.SaveIndicatorFrames; frame++)
            gallery.AddImage($"Saving {frame}", MenuArt.SaveIndicator(frame), new(-600 + frame * 56, -320));
        return gallery;
    }
}

namespace Sorvel.Content;

/// <summary>What a round button of the menu shows.</summary>
public enum MenuIcon
{
    Play,
    Instructions,
    Levels,
    Slots,
    Settings,
    Back,
    Credits,
    Exit,
    Language,
    Audio,
    SoundOn,
    Plus,
    Minus,
    Up,
    Down,
    Restart,
    Delete,
    Confirm,
    Cancel,
    FullScreen,
    Window,
    Link,
    Lobby,
    LobbyLocked,

    /// <summary>The menu itself, for the button that opens it over a scene: three bars.</summary>
    Menu,
}

/// <summary>How a secret stands in the menu's counter.</summary>
public enum SecretMark
{
    Missing,
    Found,
    JustFound,
}

/// <summary>
/// The menu's pictures, in the units of a screen canvas (1280 by 720): the logo, the round buttons, the bubble's frame and
/// the level pictures inside it.
/// </summary>
internal static partial class MenuArt
{
    /// <summary>A button's diameter; a highlighted one is drawn larger within the same square.</summary>
    public const float ButtonSize = 96;

    /// <summary>The diameter of the picture inside the bubble.</summary>
    public const float CoreSize = 360;

    /// <summary>The frame's square, a little wider than the picture.</summary>
    public const float FrameSize = 400;

    public static readonly Vector2 LogoSize = new(540, 190);

    private static readonly Dictionary<(MenuIcon, bool), Artwork> buttons = [];
    private static readonly Dictionary<int, Artwork> pictures = [];

    /// <summary>The round button with its icon; highlighted, it is gold and glows.</summary>
    public static Artwork Button(MenuIcon icon, bool highlighted)
    {
        lock (buttons)
        {
            if (!buttons.TryGetValue((icon, highlighted), out var art))
                buttons[(icon, highlighted)] = art = Square(
                    ButtonSize,
                    canvas => DrawButton(canvas, icon, highlighted)
                );
            return art;
        }
    }

    /// <summary>Level 1 to 7 in its palette; 0 and anything else is black.</summary>
    public static Artwork LevelPicture(int level)
    {
        lock (pictures)
        {
            if (!pictures.TryGetValue(level, out var art))
                pictures[level] = art = Square(CoreSize, canvas => DrawLevelPicture(canvas, level));
            return art;
        }
    }

    public static Artwork Frame { get; } = Square(FrameSize, DrawFrame);

    /// <summary>
    /// The faint circle on which the buttons round the bubble stand, of a radius in canvas units, to lie behind them.
    /// </summary>
    public static Artwork Orbit(float radius) =>
        Cached(orbits, radius, () => Square(2 * radius + 8, canvas => DrawOrbit(canvas, radius)));

    public static Artwork Logo { get; } =
        new(Rect.Around(default, LogoSize / Image.UnitsPerWorldUnit), canvas => Scaled(canvas, DrawLogo))
        {
            Detail = 2.5f,
        };

    /// <summary>A slot's icon in the slot menu: the bubble of the furthest level it has reached (0: a new game).</summary>
    public static Artwork SlotIcon(int level, bool selected) =>
        Cached(
            slots,
            (level, selected),
            () => Square(ButtonSize * 1.4f, canvas => DrawSlotIcon(canvas, level, selected))
        );

    /// <summary>The mark over a slot whose stage is still under way.</summary>
    public static Artwork SlotWarning { get; } = Square(ButtonSize / 3, DrawSlotWarning);

    /// <summary>A secret's mark in the counter: not found, found, or found just now.</summary>
    public static Artwork Secret(SecretMark mark) =>
        Cached(secrets, mark, () => Square(ButtonSize / 2, canvas => DrawSecret(canvas, mark)));

    /// <summary>The rounded backing of a popup, the credits, the instructions and the warnings, stretched to its rect.</summary>
    public static Artwork Panel { get; } = Square(ButtonSize * 2, DrawPanel);

    /// <summary>
    /// How much of the panel's edge holds its corners and rim: give it as the image's border, and only the middle
    /// stretches.
    /// </summary>
    public const float PanelBorder = 44;

    /// <summary>
    /// A soft pool to lay under words that float over a level: fading evenly from its middle to nothing at its rim, so
    /// that stretched under a line of any length it darkens the words' ground without showing an edge. Tint it.
    /// </summary>
    public static Artwork Pool { get; } =
        Square(ButtonSize * 2, canvas => canvas.Haze(default, ButtonSize, Color.White, falloff: 1));

    /// <summary>One step of a volume bar.</summary>
    public static Artwork AudioStep(bool lit) => lit ? litStep : darkStep;

    public const int SaveIndicatorFrames = 8;

    /// <summary>One picture of the turning mark shown while the game saves.</summary>
    public static Artwork SaveIndicator(int frame) =>
        Cached(saving, frame, () => Square(ButtonSize / 2, canvas => DrawSaveIndicator(canvas, frame)));

    private static readonly Dictionary<(int, bool), Artwork> slots = [];
    private static readonly Dictionary<SecretMark, Artwork> secrets = [];
    private static readonly Dictionary<int, Artwork> saving = [];
    private static readonly Dictionary<float, Artwork> orbits = [];
    private static readonly Artwork litStep = Square(ButtonSize / 4, canvas => DrawAudioStep(canvas, true));
    private static readonly Artwork darkStep = Square(ButtonSize / 4, canvas => DrawAudioStep(canvas, false));

    private static Artwork Cached<TKey>(Dictionary<TKey, Artwork> cache, TKey key, Func<Artwork> make)
        where TKey : notnull
    {
        lock (cache)
        {
            if (!cache.TryGetValue(key, out var art))
                cache[key] = art = make();
            return art;
        }
    }

    private static Artwork Square(float size, Action<ArtCanvas> draw) =>
        new(Rect.Around(default, new Vector2(size) / Image.UnitsPerWorldUnit), canvas => Scaled(canvas, draw))
        {
            Detail = 2.5f,
        };

    private static void Scaled(ArtCanvas canvas, Action<ArtCanvas> draw)
    {
        using (canvas.At(default, scale: 1 / Image.UnitsPerWorldUnit))
            draw(canvas);
    }
}

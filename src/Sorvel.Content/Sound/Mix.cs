namespace Sorvel.Content;

/// <summary>The game's mixer: one level for each of the player's three volume settings.</summary>
public static class Mix
{
    public static readonly AudioGroup Master = new("MasterVolume") { Name = "Master" };
    public static readonly AudioGroup Ambient = new("AmbientVolume", Master) { Name = "Ambient" };
    public static readonly AudioGroup Sfx = new("SfxVolume", Master) { Name = "Sfx" };

    public static readonly AudioMixer Mixer = new(Master, Ambient, Sfx) { Name = "Mixer" };
}

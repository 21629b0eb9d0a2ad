using Sorvel.Content;
using Sorvel.Workbench;

namespace Sorvel.Tests;

/// <summary>
/// The switch walled into the third-note room's floor is reached by no wave from outside its wall: notes pass through
/// membranes, and a ray passes any chink between boulders that Verir cannot.
/// </summary>
public sealed class StormSealedSwitchTests
{
    /// <summary>
    /// From the corner of the first room that lies nearest it, through the membrane, and from the open floor right of
    /// the arch's foot, where it looks nearest of all.
    /// </summary>
    private static readonly (string Room, Vector2 At)[] Spots =
    [
        ("Wire", new(5.4f, -4.4f)),
        ("Wire", new(5.5f, -2.3f)),
        ("Wire", new(6.2f, -3.8f)),
        ("Wire", new(5.2f, -5.3f)),
        ("Wire", new(4.4f, -5.9f)),
        ("Third note", new(0.8f, -6.5f)),
        ("Third note", new(1.5f, -6.3f)),
        ("Third note", new(0.7f, -7.4f)),
        ("Third note", new(2.4f, -7f)),
        ("Third note", new(4f, -6.6f)),
    ];

    [Fact]
    public void Creation_sung_outside_the_wall_never_reaches_the_switch_by_wave_or_by_its_sealed_string()
    {
        using var game = new HeadlessGame();
        var pilot = new Pilot(game);
        game.Start(StormLevel.Definition);
        var level = (StormLevel)Scenes.Active.Layout!;
        pilot.UntilUnderWay(level.Flow);
        Room[] rooms = [level.Wire, level.ThirdNote];

        var (heard, heardFrom) = (0, new List<string>());
        level.SealedSwitch.Ear.m_onNoteReceived.Subscribe(_ => heard++);
        foreach (var (name, at) in Spots)
        {
            var before = heard;
            level.Verir.Transform.Position = rooms.Single(room => room.Name == name).At(at).WithZ(0);
            pilot.Wait(0.2f);
            pilot.Play(Notes.Creation);
            pilot.Wait(4);
            if (heard > before)
                heardFrom.Add($"{name} {at}");
        }
        Assert.Empty(heardFrom);
        Assert.False(level.Crossing.Entrance!.IsOpen);
    }
}

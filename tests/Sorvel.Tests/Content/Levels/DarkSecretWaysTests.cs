using Sorvel.Content;
using Sorvel.Workbench;

namespace Sorvel.Tests;

/// <summary>The ways to the dark's secrets, which must lead into the Elder's room from nowhere but itself.</summary>
public sealed class DarkSecretWaysTests
{
    [Fact]
    public void The_window_onto_the_dark_opens_only_once_Verir_is_in_the_Elders_room_and_stays_open_in_a_restored_level()
    {
        using var game = new HeadlessGame();
        var pilot = new Pilot(game);
        game.Start(DarkLevel.Definition);
        pilot.UntilUnderWay(Level.Flow);
        pilot.Wait(1);
        // Until then, a drift across the dark from the rooms before it would come in at the window.
        Assert.False(Level.Rise.Entrance!.IsOpen);
        Assert.False(Level.DarkHollow.Entrance!.IsOpen);

        Level.Verir.Transform.Position = Level.CheckpointOf(Level.Elder).Transform.Position;
        pilot.Until(() => Level.Rise.Entrance!.IsOpen, "the window opens as he comes in", within: 3);
        Assert.False(Level.DarkHollow.Entrance!.IsOpen);

        game.Restart();
        game.Start(DarkLevel.Definition);
        pilot.UntilUnderWay(Level.Flow);
        pilot.Until(() => Level.Rise.Entrance!.IsOpen, "the window is open in the restored level", within: 3);
        Assert.False(Level.DarkHollow.Entrance!.IsOpen);
    }

    private static DarkLevel Level => (DarkLevel)Scenes.Active.Layout!;
}

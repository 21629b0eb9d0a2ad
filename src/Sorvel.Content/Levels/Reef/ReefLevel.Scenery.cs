namespace Sorvel.Content;

public sealed partial class ReefLevel
{
    /// <summary>
    /// Coral, kelp and ferns that stand up from the floor of each room into the water behind the play, clear of the
    /// ways in and out, so that the reef's rooms are full of its growth and not only edged with it.
    /// </summary>
    private void AddStands()
    {
        var grove = Grove.Levels[LevelNumber - 1];
        Mouth.AddStands(grove, seed: 5101, (138, 4.1f), (168, 5.7f), (205, 4.6f));
        Cradle.AddStands(grove, seed: 5102, (148, 6.2f), (192, 4.9f));
        Decoy.AddStands(grove, seed: 5103, (165, 5.7f), (215, 4.3f));
        Wall.AddStands(grove, seed: 5104, (150, 4.6f), (195, 5.9f), (232, 3.8f));
        Gates.AddStands(grove, seed: 5105, (150, 5.7f), (200, 4.3f));
        Elder.AddStands(grove, seed: 5106, (140, 5.9f), (180, 4.6f), (222, 5.7f));
    }
}

namespace Sorvel.Content;

public sealed partial class DawnLevel
{
    /// <summary>
    /// In the Elder's room, below and beside the Elder, and closed until its <see cref="ElderGateway.Open"/> fires, once
    /// the Elder is content. It sets Verir down in the sealed exit room, a little short of the level's end, so that he
    /// sees where he is before he swims onto it.
    /// </summary>
    public ElderGateway ExitPortal { get; private set; } = null!;

    private partial void AddExit()
    {
        ExitPortal = TheElder.AddExitPortal(Elder, Elder.At(115, 6), to: Exit.At(270, 2.5f));
    }
}

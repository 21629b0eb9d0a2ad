namespace Sorvel.UI;

/// <summary>The version label, which players quote when they write to us.</summary>
public sealed class VersionControl : Component
{
    public Label versionText = null!;

    protected override void OnFirstTick() => versionText.Text = Runtime.Current.Game.Version;
}

using Sorvel.UI;

namespace Sorvel.Workbench;

/// <summary>Where a popup shows: in the middle of the screen, apart from the bubble and the buttons it interrupts.</summary>
internal static class PopupPlacing
{
    public static void ExpectCentred(this Pilot pilot, CPS_PopupScreen popup, string what)
    {
        var panel = popup.SceneObject.FindChild("Panel")!;
        var middle = pilot.OnScreen(panel.Transform.Position);
        var screen = new Vector2(Screen.Width, Screen.Height);
        pilot.Expect(
            Vector2.Distance(middle, screen / 2) < Screen.Height * 0.02f,
            $"{what} sits in the middle of the screen, not at {middle}"
        );
    }
}

using System.Globalization;

namespace Sorvel.DevTools;

/// <summary>Counts clicks from 1 to 8 and round again, and logs each, to see that a hidden button is reached.</summary>
public sealed class DEBUG_ACCESSPOINT : Component
{
    public byte step;

    public void Handle_OnClick()
    {
        step = (byte)(step % 8 + 1);
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "$$$$$$$$$$       $$$$$$$$ $$$$$$   $$$$$$ $ $ $$$$$$ {0}",
                step
            )
        );
    }
}

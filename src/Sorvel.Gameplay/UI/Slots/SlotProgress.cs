using System.Globalization;
using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>The localised names that a slot's progress is written with, each menu from its own resources.</summary>
internal interface ISlotProgressTexts
{
    string GetSandboxName();

    string GetStageName(int stageIndex);

    /// <summary>The melodies label for the sandbox, else the secrets label.</summary>
    string GetContext(bool sandbox);
}

/// <summary>Where a slot's game has come and what it has found, as the slot menu and the popups' cards show it.</summary>
internal static class SlotProgress
{
    /// <summary>All the secret Varuva of the story.</summary>
    public const int SecretCount = 12;

    /// <summary>
    /// The sandbox and its melodies once the sandbox is open, else the last stage unlocked and the secrets found. Each
    /// menu spaces the secrets its own way: <paramref name="secretsFormat"/> takes the label, the count found and
    /// <see cref="SecretCount"/>.
    /// </summary>
    public static (string Place, string Found) Describe(
        SlotData data,
        ISlotProgressTexts texts,
        string secretsFormat
    ) =>
        data.SandboxUnlocked
            ? (
                texts.GetSandboxName(),
                string.Format(CultureInfo.InvariantCulture, "{0}: {1}", texts.GetContext(true), data.SandboxMelodies)
            )
            : (
                texts.GetStageName(data.UnlockIndex - 1),
                string.Format(
                    CultureInfo.InvariantCulture,
                    secretsFormat,
                    texts.GetContext(false),
                    data.SecretsFound,
                    SecretCount
                )
            );
}

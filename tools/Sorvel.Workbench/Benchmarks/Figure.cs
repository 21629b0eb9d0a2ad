/*
 * Holds a measured value against its budget and formats both as one aligned line.
 */
namespace Sorvel.Workbench;

/// <summary>A measurement with its budget.</summary>
internal sealed record Figure(string Name, double Value, string Unit, double Budget, bool MoreIsBetter = false)
{
    /// <summary>
    /// A value equal to its budget passes in either direction.
    /// </summary>
    public bool IsWithinBudget => MoreIsBetter ? Value >= Budget : Value <= Budget;

    public override string ToString() =>
        FormattableString.Invariant(
            $"{Name, -38}{Value, 9:0.##} {Unit, -3} ({(MoreIsBetter ? "at least" : "at most")} {Budget:0.#}){(IsWithinBudget ? "" : "  OVER")}"
        );
}

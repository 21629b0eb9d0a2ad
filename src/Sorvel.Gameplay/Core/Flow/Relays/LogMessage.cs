namespace Sorvel.Core.Flow;

/// <summary>A designer's remark at the end of a wire. Like <see cref="Logger"/>, it is silent in the game.</summary>
public sealed class LogMessage : FlowBehaviour
{
    public readonly InputEvent logMessageEvent = new();
    public string message = "";
    public string messageTag = "";
    public Color messageColor = Color.White;
}

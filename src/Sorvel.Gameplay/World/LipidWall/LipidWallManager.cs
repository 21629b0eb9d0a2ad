namespace Sorvel.Game;

/// <summary>
/// A barrier built of Varuva. Some slots are held from the start; the missing ones are filled by Varuva that touch a
/// slot's trigger, which <see cref="MoveRorevToWall"/> then brings into their places. An attempt closes the wall when
/// every missing slot is filled, and tells how many are still empty otherwise.
/// </summary>
public sealed class LipidWallManager : FlowBehaviour
{
    public const string OpenSuccess = "open_success";
    public const string OpenFail = "open_fail";

    /// <summary>Seconds after a grounded Varuva fills the last missing slot before the wall tries itself.</summary>
    public const float SelfAttemptDelay = 1;

    public readonly InputEvent MoveRorevToWall = new();
    public readonly InputEvent WallCreationAttempt = new();
    public readonly OutputEvent WallCreationSuccessful = new();

    /// <summary>One missing slot was still empty.</summary>
    public readonly OutputEvent WallCreationFaield2 = new();

    /// <summary>Two missing slots were still empty.</summary>
    public readonly OutputEvent WallCreationFailed1 = new();

    /// <summary>What holds each slot, by its index: a Varuva or a fixed piece of wall; empty where the slot is free.</summary>
    public SceneObject?[] rorevWallList = [];

    /// <summary>The slots that the player must fill, in order.</summary>
    public int[] missingRorevIndices = [];

    /// <summary>The place in the wall of each missing slot, in the order of <see cref="missingRorevIndices"/>.</summary>
    public Transform?[] wallPositionList = [];

    public bool IsComplete =>
        missingRorevIndices.All(index => index < rorevWallList.Length && rorevWallList[index].Exists());

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(MoveRorevToWall))
            MoveIntoWall();
        else if (input.name == nameof(WallCreationAttempt))
            AttemptWall();
    }

    public void SubscribeRorev(SceneObject rorev, int index)
    {
        var j = Array.LastIndexOf(missingRorevIndices, index);
        if (j < 0)
            j = 0;
        var subscription = rorev.Get<LipidSubscription>();
        var ok = subscription is not null && j < wallPositionList.Length && subscription.SetupSlot(wallPositionList[j]);
        if (index >= 0 && index < rorevWallList.Length)
            rorevWallList[index] = rorev;
        if (ok && j == missingRorevIndices.Length - 1)
            CallAfter(SelfAttemptDelay, AttemptWall);
    }

    public void UnsubscribeRorev(int index)
    {
        if (index >= 0 && index < rorevWallList.Length)
            rorevWallList[index] = null;
    }

    private void MoveIntoWall()
    {
        for (var j = 0; j < missingRorevIndices.Length && j < wallPositionList.Length; j++)
        {
            var index = missingRorevIndices[j];
            if (index < rorevWallList.Length && rorevWallList[index] is { } held && held.Exists())
                held.Get<LipidSubscription>()?.MoveRorevToWallPosition(wallPositionList[j]);
        }
    }

    private void AttemptWall()
    {
        if (IsComplete)
        {
            SendTrigger(OpenSuccess);
            WallCreationSuccessful.Trigger();
            return;
        }
        SendTrigger(OpenFail);
        var empty = missingRorevIndices.Count(index => index >= rorevWallList.Length || !rorevWallList[index].Exists());
        if (empty == 1)
            WallCreationFaield2.Trigger();
        else if (empty == 2)
            WallCreationFailed1.Trigger();
    }

    private void SendTrigger(AnimatorId trigger)
    {
        foreach (var held in rorevWallList)
        {
            if (!held.Exists())
                continue;
            var animator = held.Get<LipidSubscription>() is { } subscription ? subscription.anim : held.Get<Animator>();
            animator?.SetTrigger(trigger);
        }
    }
}

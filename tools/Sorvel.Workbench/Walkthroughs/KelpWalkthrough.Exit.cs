using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>Into the Elder's open portal, out in the exit room, and onto the level's end: the level starts again.</summary>
    static partial void Exit(Pilot pilot, KelpLevel level)
    {
        var portal = level.ExitPortal;
        var verir = level.Verir.Transform;
        // Verir reaches this section in the Elder's room, once the rooms before it are played; until then he is not
        // there, and there is nothing to go through.
        if (!level.Elder.Holds(verir.Position.XY))
            return;
        pilot.Until(() => portal.IsOpen, "the Elder's portal is open", within: 5);
        pilot.MayRespawn("before the portal");
        pilot.Wait(3);
        pilot.Milestone("The Elder's portal is open");

        var followers = Followers();
        pilot.Expect(followers.Length > 0, "Verir comes to the portal with followers");
        pilot.SwimTo(portal.Centre, within: ElderPortals.Radius);
        pilot.Until(() => portal.Portal.IsTeleporting, "he swims into the portal", within: 2);
        pilot.Wait(0.5f);
        pilot.Milestone("He is drawn into the portal");
        pilot.Until(() => level.Exit.Holds(verir.Position.XY), "the portal carries him to the exit", within: 4);
        pilot.Until(() => !portal.Portal.IsTeleporting, "he may swim again", within: 2);
        pilot.Wait(0.5f);
        pilot.Until(
            () => followers.All(body => level.Exit.Holds(body.Transform.Position.XY)),
            $"his {followers.Length} followers come out of the portal with him",
            within: 3
        );
        pilot.Milestone("The exit room");

        pilot.SwimTo(level.End.Transform.Position.XY);
        pilot.Until(
            () => level.Flow.Manager.currentStateId == GameStateId.LevelComplete,
            "the level is completed",
            within: 2
        );
        pilot.Milestone("The level is completed");
        pilot.Until(() => Scenes.Active.Path == ScenePaths.Loading, "the loading scene comes", within: 5);
        pilot.Wait(0.6f);
        pilot.Milestone("The loading scene");
        pilot.Until(() => Scenes.Active.Path == ScenePaths.FirstLevel, "the first level begins again", within: 15);
        pilot.Wait(1);
        pilot.Milestone("Dawn, once more");
    }

    /// <summary>The bodies of the Varuva that follow Verir now.</summary>
    private static SceneObject[] Followers() =>
        [
            .. Scenes
                .FindAll<RorevFollowCondition>()
                .Where(condition => condition.m_shouldFollowVerir.value)
                .Select(condition => condition.SceneObject.Parent!),
        ];
}

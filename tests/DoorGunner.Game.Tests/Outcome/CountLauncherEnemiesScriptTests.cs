/*
 * Checks that messages sent by name to CountLauncherEnemiesScript switch on the right launcher
 * groups and no others. Eight groups, numbered 3 to 10, start inactive, each with a Probe that
 * counts how often it is enabled. The active flag shows the final state, and the count shows how
 * it was reached.
 */
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;

namespace DoorGunner.Game.Tests.Outcome;

public sealed class CountLauncherEnemiesScriptTests : GameTest
{
    /// <summary>
    /// The first message releases two groups, 3 and 4; each of the others releases one.
    /// </summary>
    [Theory]
    [InlineData("activeBnday34", new[] { 3, 4 })]
    [InlineData("activeBnday5", new[] { 5 })]
    [InlineData("activeBnday6", new[] { 6 })]
    [InlineData("activeBnday7", new[] { 7 })]
    [InlineData("activeBnday8", new[] { 8 })]
    [InlineData("activeBnday9", new[] { 9 })]
    [InlineData("activeBnday10", new[] { 10 })]
    public void A_message_by_name_releases_exactly_its_groups_and_a_repeat_changes_nothing(string operation, int[] released)
    {
        var groups = new Dictionary<int, GameObject>();
        GameObject holder = null!;
        StartScene("GamePlay", _ =>
        {
            for (int n = 3; n <= 10; n++)
            {
                groups[n] = Create("launcher group " + n);
                groups[n].AddComponent<Probe>();
                // Switched off while the scene is still being built, so a group that is never
                // released must end with a count of 0.
                groups[n].SetActive(false);
            }
            holder = Create("Groups");
            holder.AddComponent<CountLauncherEnemiesScript>(c =>
            {
                c.launcher_enemy3 = groups[3];
                c.launcher_enemy4 = groups[4];
                c.launcher_enemy5 = groups[5];
                c.launcher_enemy6 = groups[6];
                c.launcher_enemy7 = groups[7];
                c.launcher_enemy8 = groups[8];
                c.launcher_enemy9 = groups[9];
                c.launcher_enemy10 = groups[10];
            });
        });
        Engine.Frames(1, 0.02f);

        // Sent twice on purpose: the second message must neither switch a group off nor enable it
        // again, so the count stays at 1.
        holder.SendMessage(operation);
        holder.SendMessage(operation);
        Engine.Frames(1, 0.02f);

        foreach ((int n, GameObject group) in groups)
        {
            Assert.Equal(released.Contains(n), group.ActiveSelf);
            Assert.Equal(released.Contains(n) ? 1 : 0, group.GetComponent<Probe>()!.Enables);
        }
    }

    private sealed class Probe : Component
    {
        public int Enables { get; private set; }

        protected override void OnEnabled() => Enables++;
    }
}

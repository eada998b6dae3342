/*
 * Checks the table of co-op messages without opening a connection: one test ties each message's
 * prefix to its kind, the other looks up the names the game relies on.
 */
using Wildkeep.Net;

namespace Wildkeep.Tests;

/// <summary>The co-op game's one table of networked templates: the names both sides speak.</summary>
public class CoopTemplatesTests
{
    [Fact]
    public void Commands_begin_with_Cmd_and_client_calls_with_Rpc()
    {
        // CmdHit must be a Command and RpcChangeScene a ClientCall. A name with neither prefix
        // fails even when its kind is ClientCall, because the second half of the condition demands
        // one of the two.
        foreach (var t in CoopTemplates.all)
            foreach (var m in t.declaredMessages)
                Assert.True(m.kind == (m.name.StartsWith("Cmd") ? NetMessageKind.Command : NetMessageKind.ClientCall) && (m.name.StartsWith("Cmd") || m.name.StartsWith("Rpc")),
                    $"{t.name}.{m.name} is a {m.kind}");
    }

    [Theory]
    [InlineData(CoopTemplates.Player, "CmdActivate1 RpcActivate1 CmdActivate2 RpcActivate2 CmdSetActiveState RpcSetActiveState CmdSpawnBuildable CmdHit RpcTakeDamage CmdMove")]
    [InlineData(CoopTemplates.LobbyPlayer, "CmdSetReady CmdSceneReady RpcUpdateCountdown")]
    [InlineData(CoopTemplates.Match, "RpcChangeScene")]
    public void The_templates_declare_the_messages_the_game_sends(string template, string messages)
    {
        var t = CoopTemplates.all.Single(x => x.name == template);
        // Only presence is checked, so a template may declare further messages without failing
        // here.
        foreach (var m in messages.Split(' ')) Assert.Contains(t.declaredMessages, d => d.name == m);
    }
}

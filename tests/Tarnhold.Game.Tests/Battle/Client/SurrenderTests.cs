/*
 * Checks that surrendering during a battle sends one leave command and turns the player's side
 * neutral.
 */
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Client;

public class SurrenderTests
{
    [Fact]
    public void Surrender_sends_the_leave_command_once_however_often_it_is_asked_and_the_own_side_turns_neutral()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var self = f.Battle.SelfPlayer!;

        f.Driver.SurrenderFromBattle();
        f.Driver.SurrenderFromBattle();
        f.Host.RunFrames(2);
        // Asked again after frames have run, so the guard must outlast the frame of the first
        // request.
        f.Driver.SurrenderFromBattle();

        Assert.Single(f.Connection.Sent, c => c.Command == EClientCommandType.IAmLeave);
        Assert.Equal(Tarnhold.Game.Battle.Model.EPlayerType.Neutral, self.Type);
    }
}

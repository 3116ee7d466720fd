using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

/// <summary>The bot sides: a greeting in the chat as the battle starts, then an attack every few ticks.</summary>
internal sealed class SimBots(SimField field, SimMarch march)
{
    private const byte ChatText = 0, ChatEmoji = 1;

    /// <summary>Each bot wishes the real sides a good battle in the chat as it starts.</summary>
    public void Greet()
    {
        foreach (var bot in field.Players)
        {
            if (bot.Type == SimPlayer.Bot)
                field.Broadcast(BattleMessages.Chat(bot.ServerUid, (ChatText, "gl hf"), (ChatEmoji, ":shield:")));
        }
    }

    /// <summary>Each bot, in turn, sends three quarters of its strongest garrison to the nearest tower it can take.</summary>
    public void Think()
    {
        int thinkTicks = field.Options.BotThinkTicks;
        if (thinkTicks <= 0 || field.Tick % thinkTicks != 0)
            return;
        foreach (var bot in field.Players)
        {
            if (bot.Type != SimPlayer.Bot || !bot.Alive)
                continue;
            SimTower? source = null;
            foreach (var t in field.Towers)
            {
                if (t.Owner == bot && t.Garrison.State == SimCohort.InTower && t.Garrison.Units >= 8 && (source == null || t.Garrison.Units > source.Garrison.Units))
                    source = t;
            }
            if (source == null)
                continue;
            int units = (int)(source.Garrison.Units * 0.75f);
            SimTower? target = null;
            float best = float.MaxValue;
            foreach (var t in field.Towers)
            {
                float d = Vector2.Distance(t.Position, source.Position) + (float)field.Random.NextDouble();
                if (t.Owner != bot && t.Garrison.Units < units && d < best)
                {
                    best = d;
                    target = t;
                }
            }
            if (target != null)
                march.SendCohort(source, target, [source.Position, target.Position], units);
        }
    }
}

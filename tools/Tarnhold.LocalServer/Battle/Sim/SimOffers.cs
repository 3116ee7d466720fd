namespace Tarnhold.LocalServer.Battle;

/// <summary>The abilities offered to the real sides every so often, and the choice a side makes from its offer.</summary>
internal sealed class SimOffers(SimField field, SimAbilities abilities)
{
    private const int OfferSize = 3;
    private static byte AbilityCount => AbilityWireTable.Count;

    private readonly Dictionary<SimPlayer, (string PackId, byte[] Types)> _offers = new();

    /// <summary>Every so often each real side is offered three abilities to choose from, taken from its hand in turn.</summary>
    public void Step()
    {
        if (field.Options.OfferEveryTicks <= 0 || field.Tick % field.Options.OfferEveryTicks != 0)
            return;
        foreach (var p in field.Players)
        {
            if (p.Type != SimPlayer.RealPlayer || !p.Alive || p.Peer == null)
                continue;
            var types = new byte[OfferSize];
            for (int k = 0; k < OfferSize; k++)
            {
                // From the side's hand when it has one, so the player is offered its own cards.
                int turn = field.Tick / field.Options.OfferEveryTicks + k;
                int pick = field.Options.OfferEveryAbility ? turn % AbilityCount
                    : p.Hand.Count > 0 ? p.Hand[turn % p.Hand.Count] : field.Random.Next(AbilityCount);
                types[k] = (byte)Math.Clamp(pick, 0, AbilityCount - 1);
            }
            string pack = field.NewId("pack");
            _offers[p] = (pack, types);
            var offer = new WireWriter().RawInt(field.Options.OfferTimeMs).RawString(pack).RawInt(OfferSize);
            foreach (byte type in types)
                offer.RawByte(type).RawInt(0);
            p.Peer.Outbox.Add(BattleMessages.Offer(offer.ToArray()));
        }
    }

    /// <summary>
    /// Takes a side's choice from its current offer; refused (with the reason) for another pack
    /// or an ability the pack did not hold. The chosen ability is played at once.
    /// </summary>
    public string? ChooseAbility(SimPlayer player, byte type, string? packId)
    {
        if (!_offers.TryGetValue(player, out var offer) || offer.PackId != packId)
            return "no such offer";
        if (Array.IndexOf(offer.Types, type) < 0)
            return "ability " + type + " was not offered";
        _offers.Remove(player);
        Chosen.Add((player.Id, type));
        abilities.Play(player, type);
        return null;
    }

    /// <summary>The abilities chosen so far, by side id.</summary>
    public List<(string Player, byte Type)> Chosen { get; } = new();
}

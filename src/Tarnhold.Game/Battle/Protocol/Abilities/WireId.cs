namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>
/// An id as an ability payload carries it: its UTF-8 bytes, left undecoded so that finding the
/// object it names allocates nothing. The text, where one is wanted, is <see cref="ToString"/>.
/// </summary>
public readonly struct WireId
{
    private readonly ReadOnlyMemory<byte> _bytes;

    public WireId(ReadOnlyMemory<byte> bytes)
    {
        _bytes = bytes;
    }

    public ReadOnlySpan<byte> Span => _bytes.Span;

    public override string ToString() => WireText.Decode(_bytes.Span);
}

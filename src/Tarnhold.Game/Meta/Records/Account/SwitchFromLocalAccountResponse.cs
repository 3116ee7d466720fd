namespace Tarnhold.Game.Meta.Records;

public sealed class SwitchFromLocalAccountResponse : MetaResponse<SwitchFromLocalAccountResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? suid { get; set; }
    }
}

/*
 * Carries the maintenance notice, version check and store address in the envelope.
 */
namespace Tarnhold.Game.Meta.Records.Discovery;

public sealed class CheckVersionResponse : MetaResponse<CheckVersionResponse.Dummy>
{
    public sealed class Dummy
    {
        /// <summary>
        /// Both nested records replace null with an empty one, so a missing section reads as
        /// works_on_air false or enabled false instead of failing on access.
        /// </summary>
        public CheckVersionResponse.TechWorks tech_works { get; set => field = value ?? new(); } = new();
        public CheckVersionResponse.VersionCheck version_check { get; set => field = value ?? new(); } = new();
        public string? store_url { get; set; }
    }

    public sealed class TechWorks
    {
        public bool works_on_air { get; set; }
        public string? text_msg { get; set; }
        public string? due_date { get; set; }
    }

    public sealed class VersionCheck
    {
        public bool enabled { get; set; }
        public string? shard_url { get; set; }
    }
}

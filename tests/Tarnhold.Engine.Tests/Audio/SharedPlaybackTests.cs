using Tarnhold.Engine.Audio;

namespace Tarnhold.Engine.Tests.Audio;

public class SharedPlaybackTests
{
    // "+a" a voice of clip a starts, "-a" one stops; the expected answer says whether the device
    // stream starts (on +) or stops (on -) at that step.
    [Theory]
    [InlineData("+a -a", "start stop")]
    [InlineData("+a +a -a -a", "start - - stop")]
    [InlineData("+a +b -a +a -b -a", "start start stop start stop stop")]
    [InlineData("-a +a -a -a", "- start stop -")]
    public void The_first_voice_in_starts_the_stream_and_only_the_last_one_out_stops_it(string steps, string expected)
    {
        var shared = new SharedPlayback<string>();
        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            string key = step[1..];
            bool acts = step[0] == '+' ? shared.Join(key) : shared.Leave(key);
            seen.Add(acts ? (step[0] == '+' ? "start" : "stop") : "-");
        }

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.Equal(0, shared.Count("a"));
    }
}

using Tarnhold.SoundSynth;

// Writes the game's interface sounds and music loops as small mono 16-bit WAV files.
// Run once from the repository root; the files are committed:
//   dotnet run --project tools/Tarnhold.SoundSynth -- src/Tarnhold.Game/Assets/Sounds
var folder = args.Length > 0 ? args[0] : Path.Combine("src", "Tarnhold.Game", "Assets", "Sounds");
Directory.CreateDirectory(folder);
foreach (var (name, samples) in Sounds.All())
{
    var path = Path.Combine(folder, name + ".wav");
    Wav.Write(path, samples, Synth.Rate);
    Console.WriteLine(path + " " + samples.Length / (float)Synth.Rate + " s");
}

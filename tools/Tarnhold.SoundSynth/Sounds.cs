namespace Tarnhold.SoundSynth;

/// <summary>The clips, by the names the audio driver loads them under.</summary>
internal static class Sounds
{
    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("buttonSound", Click(880, 660));
        yield return ("backButtonSound", Click(520, 390));
        yield return ("changeAbilitySound", Sweep(400, 900, 0.18f));
        yield return ("increaseLevelSound", Arpeggio(new[] { 523f, 659f, 784f, 1047f }, 0.09f));
        yield return ("openChestSound", Chest());
        yield return ("winBattleSound", Arpeggio(new[] { 392f, 523f, 659f, 784f, 1047f }, 0.14f));
        yield return ("loseBattleSound", Arpeggio(new[] { 440f, 392f, 349f, 262f }, 0.2f));
        yield return ("dropCoins", Coins());
        yield return ("notification", Arpeggio(new[] { 784f, 1175f }, 0.12f));
        yield return ("ding", Bell(1319));
        yield return ("timerMusicClip", Loop(new[] { 220f, 262f, 294f, 262f }, 0.5f, EWave.Triangle));
        yield return ("backgroundBattleMusicClip", Loop(new[] { 147f, 175f, 196f, 175f, 147f, 131f, 147f, 196f }, 0.5f, EWave.Square));
        yield return ("smallCohortMusic", March(8, 0.25f, 110f, 0.12f));
        yield return ("bigCohortMusic", March(8, 0.2f, 70f, 0.2f));
        yield return ("VoyImpire", Cry());
        yield return ("BitvaLong", Clash(8, 0.22f));
        yield return ("arrowFlySound", Whoosh(0.2f, 0.12f, 23));
        yield return ("arrowDownSound", Thud());
        yield return ("zoomSound", Zoom());
    }

    /// <summary>The ambushers' battle cry: a rising shout over a burst of noise.</summary>
    private static float[] Cry()
    {
        var b = Synth.Buffer(0.7f);
        Synth.Tone(b, 0, 0.7f, 180, 320, 0.3f, EWave.Square, 2.5f);
        Synth.Tone(b, 0.05f, 0.6f, 270, 480, 0.15f, EWave.Triangle, 2.5f);
        Synth.Noise(b, 0, 0.25f, 0.2f, 31);
        return b;
    }

    /// <summary>A long fight: blades ringing on the beat over scuffling feet, looping without a click.</summary>
    private static float[] Clash(int hits, float step)
    {
        var b = Synth.Buffer(step * hits);
        for (int i = 0; i < hits; i++)
        {
            float f = i % 2 == 0 ? 1800f : 2300f;
            Synth.Tone(b, i * step, step * 0.8f, f, f * 0.96f, 0.12f, EWave.Sine, 14f);
            Synth.Noise(b, i * step, step * 0.4f, 0.08f, 41 + i);
        }
        return b;
    }

    private static float[] Click(float f0, float f1)
    {
        var b = Synth.Buffer(0.09f);
        Synth.Tone(b, 0, 0.09f, f0, f1, 0.5f, EWave.Triangle, 10f);
        return b;
    }

    private static float[] Sweep(float f0, float f1, float length)
    {
        var b = Synth.Buffer(length);
        Synth.Tone(b, 0, length, f0, f1, 0.4f, EWave.Sine, 3f);
        return b;
    }

    private static float[] Arpeggio(float[] notes, float step)
    {
        var b = Synth.Buffer(step * notes.Length + 0.3f);
        for (int i = 0; i < notes.Length; i++)
            Synth.Tone(b, i * step, step + 0.3f, notes[i], notes[i], 0.35f, EWave.Triangle, 4f);
        return b;
    }

    private static float[] Chest()
    {
        var b = Synth.Buffer(0.6f);
        Synth.Noise(b, 0, 0.15f, 0.3f, 7);
        Synth.Tone(b, 0.1f, 0.5f, 660, 1320, 0.3f, EWave.Sine, 3f);
        return b;
    }

    private static float[] Coins()
    {
        var b = Synth.Buffer(0.5f);
        for (int i = 0; i < 5; i++)
            Synth.Tone(b, i * 0.07f, 0.15f, 2000 + i * 150, 2100 + i * 150, 0.25f, EWave.Sine, 8f);
        return b;
    }

    private static float[] Bell(float f)
    {
        var b = Synth.Buffer(0.8f);
        Synth.Tone(b, 0, 0.8f, f, f, 0.4f, EWave.Sine, 4f);
        Synth.Tone(b, 0, 0.8f, f * 2.76f, f * 2.76f, 0.12f, EWave.Sine, 7f);
        return b;
    }

    /// <summary>A short bass line that loops without a click: every note ends before the next.</summary>
    private static float[] Loop(float[] notes, float step, EWave wave)
    {
        var b = Synth.Buffer(step * notes.Length);
        for (int i = 0; i < notes.Length; i++)
            Synth.Tone(b, i * step, step, notes[i], notes[i], 0.25f, wave, 2f);
        return b;
    }

    /// <summary>Marching feet: a short thud and a scuff of noise per step, looping on the beat.</summary>
    private static float[] March(int steps, float step, float thud, float gain)
    {
        var b = Synth.Buffer(step * steps);
        for (int i = 0; i < steps; i++)
        {
            Synth.Tone(b, i * step, step * 0.6f, thud, thud * 0.7f, gain, EWave.Sine, 12f);
            Synth.Noise(b, i * step, step * 0.3f, gain * 0.5f, 11 + i);
        }
        return b;
    }

    /// <summary>Air: a soft burst of noise under a falling whistle.</summary>
    private static float[] Whoosh(float length, float gain, int seed)
    {
        var b = Synth.Buffer(length);
        Synth.Noise(b, 0, length, gain, seed);
        Synth.Tone(b, 0, length, 1800, 900, gain * 0.3f, EWave.Sine, 5f);
        return b;
    }

    /// <summary>An arrow striking the ground: a low knock and a short scrape.</summary>
    private static float[] Thud()
    {
        var b = Synth.Buffer(0.16f);
        Synth.Tone(b, 0, 0.12f, 180, 90, 0.35f, EWave.Sine, 10f);
        Synth.Noise(b, 0, 0.06f, 0.2f, 29);
        return b;
    }

    /// <summary>The map zooming out: a wide rising sweep over a hush of noise.</summary>
    private static float[] Zoom()
    {
        var b = Synth.Buffer(1.6f);
        Synth.Tone(b, 0, 1.6f, 160, 520, 0.25f, EWave.Triangle, 1.5f);
        Synth.Noise(b, 0, 1.2f, 0.06f, 31);
        return b;
    }
}

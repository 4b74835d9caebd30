/*
 * Maps each audio id to a finished sample buffer by combining the synth's building blocks. Sound
 * picks a one-off effect, and Music picks a chord sequence that Phrase renders step by step. Triad
 * turns a root and a list of semitone offsets into the frequencies a chord needs. An id without an
 * arm throws, which stops the generator instead of giving a silent clip.
 */
using Game.Core;
using static SoundGen.Synth;

namespace SoundGen;

/// <summary>What each audio id sounds like: short effects for the sounds, short looping phrases for the music.</summary>
internal static class Recipes
{
    /// <summary>
    /// Semitone offsets above the root. Triad casts them to int, so they have to be whole numbers.
    /// </summary>
    private static readonly double[] Major = [0, 4, 7];
    private static readonly double[] Minor = [0, 3, 7];

    /// <summary>
    /// Then adds up durations and Mix overlays its parts from a common start. In Sweep the second
    /// and third numbers are start and end frequencies, and equal ones give a steady tone; in Noise
    /// they are brightness and random seed. Each Noise call has its own seed, so the bursts differ
    /// from one another yet repeat from run to run. The decay is per second: 40 over 0.08 seconds
    /// falls to about 4 percent. Silence at the end of Matching belongs to the clip, making it 0.5
    /// seconds long.
    /// </summary>
    public static float[] Sound(SoundName name) => name switch
    {
        SoundName.JinQiu => Then(Chord(0.12, Triad(3, Major), 4), Chord(0.4, Triad(8, Major), 5)),
        SoundName.TiQiu => Mix(Noise(0.08, 0.3, 1, 40), Sweep(0.08, 180, 90, 30)),
        SoundName.DianJi => Sweep(0.05, 1800, 1400, 40, 0.4),
        SoundName.YanHua => Then(Sweep(0.25, 400, 1600, 2, 0.3), Noise(0.4, 0.6, 2, 7)),
        SoundName.HuanHu => Noise(0.7, 0.15, 3, 2.5, 0.6),
        SoundName.DaTouZhuanZhuan => Sweep(0.45, 300, 900, 2, 0.5),
        SoundName.ShaoSheng => Mix(Sweep(0.4, 2600, 2500, 1.5, 0.5), Noise(0.4, 0.9, 4, 4, 0.1)),
        SoundName.Ball_Big => Mix(Noise(0.2, 0.25, 5, 18), Sweep(0.2, 120, 50, 15, 0.7)),
        SoundName.Ball_Middle => Mix(Noise(0.12, 0.35, 6, 25), Sweep(0.12, 160, 80, 22, 0.5)),
        SoundName.Ball_Samll => Mix(Noise(0.07, 0.45, 7, 40, 0.3), Sweep(0.07, 220, 140, 35, 0.3)),
        SoundName.Game_End => Then(Chord(0.25, Triad(0, Major)), Chord(0.25, Triad(-5, Major)), Chord(0.6, Triad(-12, Major), 2)),
        SoundName.Game_Score => Then(Chord(0.15, Triad(3, Major)), Chord(0.15, Triad(7, Major)), Chord(0.5, Triad(10, Major), 3)),
        SoundName.Game_Start => Mix(Sweep(0.5, 2600, 2550, 1, 0.5), Noise(0.5, 0.9, 8, 3, 0.08)),
        SoundName.Hit => Mix(Noise(0.1, 0.5, 9, 30), Sweep(0.1, 300, 120, 25, 0.4)),
        SoundName.Hold => Sweep(0.3, 200, 400, 3, 0.4),
        SoundName.Hold_Ball => Sweep(0.12, 500, 700, 15, 0.3),
        SoundName.Hold_Hit => Mix(Noise(0.25, 0.2, 10, 10), Sweep(0.25, 250, 100, 8, 0.4)),
        SoundName.Hold_Shoot => Mix(Noise(0.3, 0.4, 11, 9), Sweep(0.3, 600, 120, 7, 0.5)),
        SoundName.Hold_Speed => Sweep(0.5, 150, 600, 1, 0.4),
        SoundName.Hurt_Big => Mix(Noise(0.3, 0.3, 12, 10), Sweep(0.3, 180, 60, 8, 0.6)),
        SoundName.Hurt_Small => Mix(Noise(0.15, 0.4, 13, 20, 0.4), Sweep(0.15, 240, 120, 15, 0.4)),
        SoundName.Skill1 => Then(Sweep(0.15, 300, 900, 3), Sweep(0.2, 900, 600, 8)),
        SoundName.Vertigo => Mix(Sweep(0.6, 900, 700, 2, 0.3), Sweep(0.6, 950, 650, 2, 0.3)),
        SoundName.Click => Sweep(0.04, 1200, 1000, 50, 0.4),
        SoundName.Get_Coin => Then(Sweep(0.07, Note(14), Note(14), 10, 0.4), Sweep(0.25, Note(19), Note(19), 8, 0.4)),
        SoundName.LevelUp_Equipment => Then(Chord(0.1, Triad(0, Major)), Chord(0.1, Triad(4, Major)), Chord(0.1, Triad(7, Major)), Chord(0.4, Triad(12, Major), 3)),
        SoundName.Matching => Then(Sweep(0.15, Note(0), Note(0), 6, 0.3), Silence(0.1), Sweep(0.15, Note(5), Note(5), 6, 0.3), Silence(0.1)),
        SoundName.Open_Box => Then(Noise(0.1, 0.2, 14, 20), Chord(0.5, Triad(5, Major), 3)),
        SoundName.Skill3 => Sweep(0.4, 400, 1400, 2, 0.4),
        SoundName.Skill2 => Then(Sweep(0.06, 800, 800, 20, 0.3), Sweep(0.06, 800, 800, 20, 0.3)),
        SoundName.Skill2_Explode => Mix(Noise(0.6, 0.3, 15, 5, 0.7), Sweep(0.6, 90, 30, 4, 0.6)),
        SoundName.Card => Noise(0.08, 0.7, 16, 30, 0.3),
        SoundName.Open_Box_Card => Then(Noise(0.06, 0.7, 17, 30, 0.3), Sweep(0.2, Note(12), Note(16), 8, 0.3)),
        SoundName.Award => Then(Chord(0.12, Triad(0, Major)), Chord(0.5, Triad(12, Major), 3)),
        SoundName.LevelUp => Then(Chord(0.12, Triad(0, Major)), Chord(0.12, Triad(5, Major)), Chord(0.5, Triad(12, Major), 2.5)),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No recipe for this sound."),
    };

    /// <summary>
    /// The numbers are chord roots in semitones, which Phrase lowers by an octave, and the last is
    /// seconds per chord. BGM_Game plays four chords of 0.5 seconds, a loop of 2 seconds whose
    /// first root is 220 Hz.
    /// </summary>
    public static float[] Music(MusicName name) => name switch
    {
        MusicName.BGM_Game => Phrase([0, 5, 7, 5], Major, 0.5),
        MusicName.BGM_Game2 => Phrase([0, 3, 8, 7], Minor, 0.45),
        MusicName.BGM_Fail => Phrase([-3, -7, -10, -12], Minor, 0.6),
        MusicName.BGM_Win => Phrase([0, 4, 7, 12], Major, 0.4),
        MusicName.BGM_Home => Phrase([0, -4, -7, -5], Major, 0.55),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No recipe for this music."),
    };

    // One chord per step; each rings out within its step, so the loop joins without a click.
    private static float[] Phrase(int[] roots, double[] shape, double step) =>
        Then([.. roots.Select(r => Chord(step, Triad(r - 12, shape), 2, 0.35))]);

    /// <summary>
    /// Roots count semitones from A4 at 440 Hz: Triad(3, Major) asks for notes 3, 7 and 10, about
    /// 523, 659 and 784 Hz.
    /// </summary>
    private static double[] Triad(int root, double[] shape) => [.. shape.Select(s => Note(root + (int)s))];
}

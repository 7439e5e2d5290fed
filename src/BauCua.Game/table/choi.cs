namespace BauCua.Game.Table;

/// <summary>
/// The Table scene's controller: the whole state of the table and every operation on it. Split into one
/// file per concern, in the folder of its subsystem.
/// </summary>
#pragma warning disable CS8981 // the game's own names
public sealed partial class choi : SceneComponent
#pragma warning restore CS8981
{
    // Symbol ids. Bau stays 0 by zero-initialisation.
    public static readonly int Bau;
    public static readonly int Cua;
    public static readonly int Tom;
    public static readonly int Ca;
    public static readonly int Ga;
    public static readonly int Nai;

    /// <summary>The player's balance in units of the smallest chip. Survives scene changes.</summary>
    internal static int balance;

    internal static readonly int score_chuan;

    /// <summary>The settings-store key of the balance.</summary>
    internal static readonly string SCORE;

    /// <summary>Command text to command index; built on the first click with a command.</summary>
    internal static Dictionary<string, int>? commandTable;

    internal int biasValue;

    [ExactCount(6)] public IPicture[] ivTienBau = [];
    [ExactCount(6)] public IPicture[] ivTienCua = [];
    [ExactCount(6)] public IPicture[] ivTienTom = [];
    [ExactCount(6)] public IPicture[] ivTienCa = [];
    [ExactCount(6)] public IPicture[] ivTienGa = [];
    [ExactCount(6)] public IPicture[] ivTienNai = [];

    public IPicture ivDia = null!;
    [ExactCount(9)] public ISpriteList ivTien = null!;
    [ExactCount(2)] public ISpriteList sound = null!;
    public ISoundSource nhacnen = null!;
    public ISoundSource nhaclac = null!;
    public ISoundSource nhain = null!;
    [ExactCount(2)] public ISpriteList khungtien = null!;

    public IPicture ivWinBau = null!;
    public IPicture ivWinCua = null!;
    public IPicture ivWinTom = null!;
    public IPicture ivWinCa = null!;
    public IPicture ivWinGa = null!;
    public IPicture ivWinNai = null!;

    internal int rule6;

    public IPicture hutbau = null!;
    public IPicture btnnhac = null!;
    public IPicture hutcua = null!;
    public IPicture huttom = null!;
    public IPicture hutca = null!;
    public IPicture hutga = null!;
    public IPicture hutnai = null!;

    internal int ibien;

    public IPicture khungtien1 = null!;
    public IPicture khungtien2 = null!;
    public IPicture khungtien3 = null!;
    public IPicture khungtien4 = null!;
    public IPicture khungtien5 = null!;
    public IPicture khungtien6 = null!;
    public IPicture khungtien7 = null!;
    public IPicture khungtien8 = null!;
    public IPicture khungtien9 = null!;

    public IPicture ivR1 = null!;
    public IPicture ivR2 = null!;
    public IPicture ivR3 = null!;
    public IPicture ivR11 = null!;
    public IPicture ivR22 = null!;
    public IPicture ivR33 = null!;

    public IButton btnbaucua = null!;
    public IButton btntomca = null!;
    public IButton btnganai = null!;

    public IPicture ivNap = null!;
    public ISceneObject ivNap_2 = null!;
    public ITextLabel txtScore = null!;
    public ITextLabel txtScoreAnthua = null!;
    public IButton btnXoc = null!;

    internal int betBau;
    internal int betCua;
    internal int betTom;
    internal int betCa;
    internal int betGa;
    internal int betNai;

    internal bool bien;
    internal bool bien2;
    internal int itien;
    internal int conendat;
    internal int roll1;
    internal int roll2;
    internal int roll3;
    internal readonly int[] faces;

    // Every draw list holds one entry per symbol; small-image lists cover every value a die can take.
    [ExactCount(6)] public ISpriteList ls = null!;
    [MinCount(6), Covers(nameof(ls))] public ISpriteList ls2 = null!;
    [MinCount(1)] public ISpriteList lsbau = null!;
    [MinCount(1)] public ISpriteList lscua = null!;
    [MinCount(1)] public ISpriteList lstom = null!;
    [MinCount(1)] public ISpriteList lsca = null!;
    [MinCount(1)] public ISpriteList lsga = null!;
    [MinCount(1)] public ISpriteList lsnai = null!;
    [MinCount(4)] public ISpriteList lsButton = null!;

    public IAnimator aniNap = null!;
    public ISceneObject nutbien = null!;

    internal int winBau;
    internal int winCua;
    internal int winTom;
    internal int winCa;
    internal int winGa;
    internal int winNai;

    internal int chipsBau;
    internal int chipsCua;
    internal int chipsTom;
    internal int chipsCa;
    internal int chipsGa;
    internal int chipsNai;

    internal bool readyToOpen;
    internal bool hasBet;
    internal bool musicOn;
    internal int stakeTotal;

    public ISceneObject mobang = null!;
    public ISceneObject bangwin = null!;
    public ISceneObject condi = null!;
    public IParticleEffect particlehoa = null!;

    /// <summary>The cancel button; switched off while cancelling would do nothing.</summary>
    public IButton btnHuy = null!;

    /// <summary>Set while a cancel's clearing is pending: stakes, openings and further cancels wait for it.</summary>
    internal bool cancelPending;

    internal int namthang;
    internal int ngaythang;
    internal int giogiac;

    [ExactCount(6)] public ISpriteList ls3 = null!;
    [MinCount(6), Covers(nameof(ls3))] public ISpriteList ls3_3 = null!;
    [ExactCount(6)] public ISpriteList ls4 = null!;
    [MinCount(6), Covers(nameof(ls4))] public ISpriteList ls4_4 = null!;
    [ExactCount(6)] public ISpriteList ls5 = null!;
    [MinCount(6), Covers(nameof(ls5))] public ISpriteList ls5_5 = null!;
    [ExactCount(6)] public ISpriteList ls6 = null!;
    [MinCount(6), Covers(nameof(ls6))] public ISpriteList ls6_6 = null!;
    [ExactCount(6)] public ISpriteList ls7 = null!;
    [MinCount(6), Covers(nameof(ls7))] public ISpriteList ls7_7 = null!;
    [ExactCount(6)] public ISpriteList ls8 = null!;
    [MinCount(6), Covers(nameof(ls8))] public ISpriteList ls8_8 = null!;
    [ExactCount(6)] public ISpriteList ls9 = null!;
    [MinCount(6), Covers(nameof(ls9))] public ISpriteList ls9_9 = null!;
    [ExactCount(6)] public ISpriteList ls10 = null!;
    [MinCount(6), Covers(nameof(ls10))] public ISpriteList ls10_10 = null!;

    static choi()
    {
        Cua = 1;
        Tom = 2;
        Ca = 3;
        Ga = 4;
        Nai = 5;
        score_chuan = 5000;
        SCORE = "playerScore";
    }

    public choi()
    {
        faces = [-1, -1, -1];
        musicOn = true;
    }
}

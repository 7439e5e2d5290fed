using BauCua.Game.Storage;

namespace BauCua.Game.Table;

/// <summary>
/// The Table scene's controller: the whole state of the table and every operation on it. Split into one
/// file per concern, in the folder of its subsystem. Every field says what it holds and which operations
/// write it. The table's own state is grouped by concern in <c>choi_State.cs</c>. Scene references are filled
/// from the scene file by name before <see cref="Start"/> and are only pointed at, never replaced.
/// </summary>
public sealed partial class choi : SceneComponent, ICommandTarget
{
    // Symbol ids, set once by the static constructor. Bau stays 0 by zero-initialisation.
    /// <summary>The gourd's symbol id, 0.</summary>
    public static readonly int Bau;
    /// <summary>The crab's symbol id, 1.</summary>
    public static readonly int Cua;
    /// <summary>The shrimp's symbol id, 2.</summary>
    public static readonly int Tom;
    /// <summary>The fish's symbol id, 3.</summary>
    public static readonly int Ca;
    /// <summary>The rooster's symbol id, 4.</summary>
    public static readonly int Ga;
    /// <summary>The deer's symbol id, 5.</summary>
    public static readonly int Nai;

    /// <summary>
    /// The player's balance in units of the smallest chip; outlives the scene. Loaded at scene start, lowered
    /// by staking, raised by settling and cancelling; handed to its owner, <see cref="StoredBalance"/>, every
    /// frame and at quit.
    /// </summary>
    internal static int balance;

    /// <summary>The balance a table starts with when nothing above 0 is stored: 5000, <see cref="StoredBalance.Starting"/>.</summary>
    internal static readonly int score_chuan;

    /// <summary>The settings-store key of the balance, <see cref="StoredBalance.Key"/>; only its owner writes it.</summary>
    internal static readonly string SCORE;

    /// <summary>Command text to command index; built by the first <see cref="click"/> with a command, or the first button bound to one, and kept for the process.</summary>
    internal static Dictionary<string, int>? commandTable;

    /// <summary>The six chip slots of the gourd's square, slot 0 first; shown by staking, hidden by clearing.</summary>
    [ExactCount(6)] public IPicture[] ivTienBau = [];
    /// <summary>The crab square's six chip slots.</summary>
    [ExactCount(6)] public IPicture[] ivTienCua = [];
    /// <summary>The shrimp square's six chip slots.</summary>
    [ExactCount(6)] public IPicture[] ivTienTom = [];
    /// <summary>The fish square's six chip slots.</summary>
    [ExactCount(6)] public IPicture[] ivTienCa = [];
    /// <summary>The rooster square's six chip slots.</summary>
    [ExactCount(6)] public IPicture[] ivTienGa = [];
    /// <summary>The deer square's six chip slots.</summary>
    [ExactCount(6)] public IPicture[] ivTienNai = [];

    /// <summary>The lit plate under the big dice: shown by an opening, hidden by <see cref="ancon"/> after a shake.</summary>
    public IPicture ivDia = null!;
    /// <summary>The nine chip images; chip code c is image c − 1.</summary>
    [ExactCount(9)] public ISpriteList ivTien = null!;
    /// <summary>The music button's two images: 0 music off, 1 music on.</summary>
    [ExactCount(2)] public ISpriteList sound = null!;
    /// <summary>The background music; started at scene start, switched by the music command.</summary>
    public ISoundSource nhacnen = null!;
    /// <summary>The shaking sound; played by <see cref="lac"/>, stopped by an opening.</summary>
    public ISoundSource nhaclac = null!;
    /// <summary>The result sound, played by the banner.</summary>
    public ISoundSource nhain = null!;
    /// <summary>The chip frame's two images: 0 plain, 1 the selected chip.</summary>
    [ExactCount(2)] public ISpriteList khungtien = null!;

    /// <summary>The gourd square's win highlight; shown by the payout, hidden by clearing.</summary>
    public IPicture ivWinBau = null!;
    /// <summary>The crab square's win highlight.</summary>
    public IPicture ivWinCua = null!;
    /// <summary>The shrimp square's win highlight.</summary>
    public IPicture ivWinTom = null!;
    /// <summary>The fish square's win highlight.</summary>
    public IPicture ivWinCa = null!;
    /// <summary>The rooster square's win highlight.</summary>
    public IPicture ivWinGa = null!;
    /// <summary>The deer square's win highlight.</summary>
    public IPicture ivWinNai = null!;

    /// <summary>The gourd square's miss highlight; shown by the payout on a losing stake, hidden by clearing.</summary>
    public IPicture hutbau = null!;
    /// <summary>The music button; only the music command changes its image.</summary>
    public IPicture btnnhac = null!;
    /// <summary>The crab square's miss highlight.</summary>
    public IPicture hutcua = null!;
    /// <summary>The shrimp square's miss highlight.</summary>
    public IPicture huttom = null!;
    /// <summary>The fish square's miss highlight.</summary>
    public IPicture hutca = null!;
    /// <summary>The rooster square's miss highlight.</summary>
    public IPicture hutga = null!;
    /// <summary>The deer square's miss highlight.</summary>
    public IPicture hutnai = null!;

    /// <summary>The frame of the 1k chip button; <see cref="betTien1k"/> marks it selected.</summary>
    public IPicture khungtien1 = null!;
    /// <summary>The frame of the 2k chip button.</summary>
    public IPicture khungtien2 = null!;
    /// <summary>The frame of the 5k chip button.</summary>
    public IPicture khungtien3 = null!;
    /// <summary>The frame of the 10k chip button.</summary>
    public IPicture khungtien4 = null!;
    /// <summary>The frame of the 20k chip button.</summary>
    public IPicture khungtien5 = null!;
    /// <summary>The frame of the 50k chip button.</summary>
    public IPicture khungtien6 = null!;
    /// <summary>The frame of the 100k chip button.</summary>
    public IPicture khungtien7 = null!;
    /// <summary>The frame of the 200k chip button.</summary>
    public IPicture khungtien8 = null!;
    /// <summary>The frame of the 500k chip button.</summary>
    public IPicture khungtien9 = null!;

    /// <summary>Die 1's big picture on the plate; set by the generators (through the display map), shown by an opening, hidden after a shake.</summary>
    public IPicture ivR1 = null!;
    /// <summary>Die 2's big picture.</summary>
    public IPicture ivR2 = null!;
    /// <summary>Die 3's big picture.</summary>
    public IPicture ivR3 = null!;
    /// <summary>Die 1's small picture in the result strip: the face the payout counted.</summary>
    public IPicture ivR11 = null!;
    /// <summary>Die 2's small picture.</summary>
    public IPicture ivR22 = null!;
    /// <summary>Die 3's small picture.</summary>
    public IPicture ivR33 = null!;

    /// <summary>The forced-pair button that opens without gourd and crab in operator mode; shown by staking (and a shake in operator mode), hidden by openings.</summary>
    public IButton btnbaucua = null!;
    /// <summary>The forced-pair button without shrimp and fish.</summary>
    public IButton btntomca = null!;
    /// <summary>The forced-pair button without fish, rooster and deer.</summary>
    public IButton btnganai = null!;

    /// <summary>The bowl (lid) picture: <c>lsButton</c> entry 2 after a shake, 3 after an opening.</summary>
    public IPicture ivNap = null!;
    /// <summary>The opened bowl's shadow beside the plate; shown by openings, hidden by a shake and scene start.</summary>
    public ISceneObject ivNap_2 = null!;
    /// <summary>The balance label: the balance and "K"; rewritten by scene start, staking, settling and cancelling.</summary>
    public ITextLabel txtScore = null!;
    /// <summary>The result banner's text, written by <see cref="tienlai"/>.</summary>
    public ITextLabel txtScoreAnthua = null!;
    /// <summary>The shake/open button: <c>lsButton</c> entry 0 while the bowl may be opened, 1 after an opening; switched off by <see cref="ancon"/>.</summary>
    public IButton btnXoc = null!;

    // Every draw list holds one entry per symbol; small-image lists cover every value a die can take.
    /// <summary>The big die images in symbol order; its length is the draw range of the plain and forced-pair generators.</summary>
    [ExactCount(6)] public ISpriteList ls = null!;
    /// <summary>The small die images in symbol order, for the plain generators and the history rows.</summary>
    [MinCount(6), Covers(nameof(ls))] public ISpriteList ls2 = null!;
    /// <summary>Alternative big images a family generator's display map may draw for a die: the gourd's.</summary>
    [MinCount(1)] public ISpriteList lsbau = null!;
    /// <summary>The crab's alternative big images.</summary>
    [MinCount(1)] public ISpriteList lscua = null!;
    /// <summary>The shrimp's alternative big images.</summary>
    [MinCount(1)] public ISpriteList lstom = null!;
    /// <summary>The fish's alternative big images.</summary>
    [MinCount(1)] public ISpriteList lsca = null!;
    /// <summary>The rooster's alternative big images.</summary>
    [MinCount(1)] public ISpriteList lsga = null!;
    /// <summary>The deer's alternative big images.</summary>
    [MinCount(1)] public ISpriteList lsnai = null!;
    /// <summary>Images of the shake/open button (0 after a shake, 1 after an opening) and the bowl (2 after a shake, 3 after an opening).</summary>
    [MinCount(4)] public ISpriteList lsButton = null!;

    /// <summary>The bowl's animator, with the <see cref="ShakeParam"/> and <see cref="OpenParam"/> flags; set by staking, shaking and openings.</summary>
    public IAnimator aniNap = null!;
    /// <summary>The hint to open the bowl; shown by staking and shaking, hidden by the opening of the shake/open button and scene start.</summary>
    public ISceneObject nutbien = null!;

    /// <summary>The result strip's title; shown by openings, hidden by a shake and scene start.</summary>
    public ISceneObject mobang = null!;
    /// <summary>The result banner; shown by <see cref="tienlai"/>, hidden by <see cref="tatbang"/>, scene start and a banner over no stake.</summary>
    public ISceneObject bangwin = null!;
    /// <summary>The result strip with the three small dice; shown by openings, hidden by a shake and scene start.</summary>
    public ISceneObject condi = null!;
    /// <summary>The burst of an opening, shown for 1.5 s by <see cref="timecouter3"/>.</summary>
    public IParticleEffect particlehoa = null!;

    /// <summary>The cancel button; switched off every frame while cancelling would give nothing back.</summary>
    public IButton btnHuy = null!;

    /// <summary>Draw list of <c>getResult_3</c>: only its length counts.</summary>
    [ExactCount(6)] public ISpriteList ls3 = null!;
    /// <summary>Small die images of <c>getResult_3</c>, by die value.</summary>
    [MinCount(6), Covers(nameof(ls3))] public ISpriteList ls3_3 = null!;
    /// <summary>Draw list of <c>getResult_4</c>.</summary>
    [ExactCount(6)] public ISpriteList ls4 = null!;
    /// <summary>Small die images of <c>getResult_4</c>.</summary>
    [MinCount(6), Covers(nameof(ls4))] public ISpriteList ls4_4 = null!;
    /// <summary>Draw list of <c>getResult_5</c>.</summary>
    [ExactCount(6)] public ISpriteList ls5 = null!;
    /// <summary>Small die images of <c>getResult_5</c>.</summary>
    [MinCount(6), Covers(nameof(ls5))] public ISpriteList ls5_5 = null!;
    /// <summary>Draw list of <c>getResult_6</c>.</summary>
    [ExactCount(6)] public ISpriteList ls6 = null!;
    /// <summary>Small die images of <c>getResult_6</c>.</summary>
    [MinCount(6), Covers(nameof(ls6))] public ISpriteList ls6_6 = null!;
    /// <summary>Draw list of <c>getResult_7</c>.</summary>
    [ExactCount(6)] public ISpriteList ls7 = null!;
    /// <summary>Small die images of <c>getResult_7</c>.</summary>
    [MinCount(6), Covers(nameof(ls7))] public ISpriteList ls7_7 = null!;
    /// <summary>Draw list of <c>getResult_8</c>.</summary>
    [ExactCount(6)] public ISpriteList ls8 = null!;
    /// <summary>Small die images of <c>getResult_8</c>.</summary>
    [MinCount(6), Covers(nameof(ls8))] public ISpriteList ls8_8 = null!;
    /// <summary>Draw list of <c>getResult_9</c>.</summary>
    [ExactCount(6)] public ISpriteList ls9 = null!;
    /// <summary>Small die images of <c>getResult_9</c>.</summary>
    [MinCount(6), Covers(nameof(ls9))] public ISpriteList ls9_9 = null!;
    /// <summary>Draw list of <c>getResult_10</c>.</summary>
    [ExactCount(6)] public ISpriteList ls10 = null!;
    /// <summary>Small die images of <c>getResult_10</c>.</summary>
    [MinCount(6), Covers(nameof(ls10))] public ISpriteList ls10_10 = null!;

    static choi()
    {
        Cua = 1;
        Tom = 2;
        Ca = 3;
        Ga = 4;
        Nai = 5;
        score_chuan = StoredBalance.Starting;
        SCORE = StoredBalance.Key;
    }
}

using System.Globalization;
using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

/// <summary>A cat on the board: shows its level, fades in, dissolves away, and plays its income effect every five seconds.</summary>
public class Cat : Behaviour
{
    private static readonly Vector3 ShakeStrength = new(0.3f, 0.3f, 0.3f);

    /// <summary>The cat's level, 1 to 40 (set in the template).</summary>
    public int catLevel;

    /// <summary>The label with a plus sign and the amount that rises at each income tick (set in the template).</summary>
    public Label incomeText = null!;

    /// <summary>The label that shows the level number (set in the template).</summary>
    public Label levelText = null!;

    /// <summary>The amount shown per tick: 5 × 2^(level − 1).</summary>
    public float income;

    /// <summary>The dissolve effect on the cat's picture.</summary>
    public DissolveEffect dissolveEffect = null!;

    /// <summary>Whether the cat is dissolving away.</summary>
    public bool isDestory;

    /// <summary>The current dissolve factor and animation clock.</summary>
    public float time;

    /// <summary>The box a waiting cat still rests in, or null when it is gone or dissolving: a panel's late confirm then changes nothing.</summary>
    public static Node? RestingBox(Node? cat) =>
        cat is { IsAlive: true, Parent: Node box } && cat.GetComponent<Cat>() is { isDestory: false } ? box : null;

    // The level badge, which fades with the picture's dissolve; absent from a template without one.
    private CanvasGroup? _badge;

    // The income effect's tweens, restarted at every tick. The label's are made with the cat and stopped at once, so that
    // the first tick's frames make nothing; the shake draws its random path when made, so it is made at the first tick.
    private Tween? _shake;
    private Tween _rise = null!;
    private Tween _fadeIn = null!;
    private Tween _fadeOut = null!;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        InitValue();
        _rise = incomeText.Node.TweenLocalPositionY(120f, 1f);
        _fadeIn = incomeText.TweenAlpha(1f, 1.3f).OnComplete(HideIncome);
        _fadeOut = incomeText.TweenAlpha(0f, 0.1f);
        _rise.Kill();
        _fadeIn.Kill();
        _fadeOut.Kill();
        InvokeRepeating(nameof(IncomeCoin), BoxList.FirstTickSeconds, BoxList.TickSeconds);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (isDestory)
        {
            ShowDissolve(time);
            time += Runtime.Time.DeltaTime;
            return;
        }

        if (time > 0f && time < 2f)
        {
            ShowDissolve(time);
            time -= Runtime.Time.DeltaTime;
        }
    }

    /// <summary>Derives the income, the level label and the dissolve effect from the level.</summary>
    public void InitValue()
    {
        income = BoxList.LevelIncome(catLevel) * BoxList.TickSeconds;
        string level = catLevel.ToString(CultureInfo.InvariantCulture);
        levelText.Text = level;
        dissolveEffect = Node.Find(level)!.GetComponent<DissolveEffect>()!;
        _badge = levelText.Node.Parent?.GetComponent<CanvasGroup>();
        time = 1f;
    }

    /// <summary>The income effect: a shake, the income sound and a rising "+" label.</summary>
    public void IncomeCoin()
    {
        _shake = _shake?.Restart() ?? Node.ShakeScale(0.2f, ShakeStrength, 10, 90f, true);
        GameManager.Instance.PlaySound("Income");
        Span<char> text = stackalloc char[Common.ShortTextLength + 1];
        text[0] = '+';
        incomeText.SetText(text[..(1 + Common.WriteStrByIntger(income * BoxList.IncomeFactor, text[1..]))]);
        _rise.Restart();
        _fadeIn.Restart();
    }

    /// <summary>Dissolves the cat and removes its node one second later.</summary>
    /// <remarks>A dissolving cat is no longer on the saved board, so from now on touches pass through it.</remarks>
    public void CatDissolve()
    {
        isDestory = true;
        // The new cat's badge shows in the same box at once; two overlapping numbers would read as noise.
        _badge?.Node.SetActive(false);
        Node.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        Node.Destroy(Node, 1f);
    }

    private void ShowDissolve(float factor)
    {
        dissolveEffect.Factor = factor;
        if (_badge is not null)
        {
            _badge.Alpha = 1f - factor;
        }
    }

    private void HideIncome()
    {
        _fadeOut.Restart();
        incomeText.Node.LocalPosition = Vector3.Zero;
    }
}

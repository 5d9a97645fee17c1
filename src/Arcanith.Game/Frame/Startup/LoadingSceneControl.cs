namespace Arcanith.Game;

/// <summary>
/// The first scene: a bar that eases toward the main scene's progress while it is made, then to full within a
/// second, and only a full bar lets the main scene take over.
/// </summary>
public sealed class LoadingSceneControl : Component
{
    /// <summary>Where a load waiting for its activation stops, as an engine's background load reports it.</summary>
    private const float ReadyProgress = 0.9f;

    private readonly Func<Scene> load;
    private TextGauge progressBar = null!;

    public LoadingSceneControl(Func<Scene> load) => this.load = load;

    /// <summary>The bar, from 0 to 1.</summary>
    public float fillAmount { get; private set; }

    /// <summary>The scene the game opens with: this bar, then the main scene.</summary>
    public static Scene Build(Func<Scene>? main = null)
    {
        var scene = new Scene();
        scene.Add(new LoadingSceneControl(main ?? MainScene.Build));
        return scene;
    }

    protected override void Awake() =>
        Node.Add(
            new Layer
            {
                Logo.Backdrop(),
                // Above the citadel: the name stands in the sky, clear of the towers.
                Logo.Build().Anchored(0.5f, 0.18f),
                new TextGauge(Tone.Info).Wide(560).Anchored(0.5f, 0.8f).Into(out progressBar),
            }
        );

    protected override void Start() => StartRoutine(loadScene());

    private IEnumerable<Wait> loadScene()
    {
        yield return Wait.Frame;
        var progress = 0f;
        var timer = 0f;
        Scene? main = null;
        while (true)
        {
            yield return Wait.Frame;
            // Made in one piece here, so the progress goes from nothing to ready at once.
            main ??= load();
            progress = ReadyProgress;
            timer += Clock.Delta;
            if (progress >= ReadyProgress)
            {
                fillAmount += (1 - fillAmount) * Math.Clamp(timer, 0, 1);
                // Float steps may stop a hair short of full; the bar must still end full.
                if (fillAmount >= 0.9999f)
                    fillAmount = 1;
            }
            else
            {
                fillAmount += (progress - fillAmount) * Math.Clamp(timer, 0, 1);
                if (fillAmount >= progress)
                    timer = 0;
            }
            progressBar.Value = fillAmount;
            progressBar.Text = $"{(int)(fillAmount * 100)}%";
            if (fillAmount >= 1)
            {
                Application.Current.Activate(main);
                yield break;
            }
        }
    }
}

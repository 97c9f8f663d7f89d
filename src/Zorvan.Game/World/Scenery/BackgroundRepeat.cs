namespace Zorvan.World;

/// <summary>One layer of scenery, repeated without end, that passes more slowly than the ground.</summary>
public sealed class BackgroundRepeat(int order) : Component
{
    /// <summary>Half a unit under the ground's surface, so that no gap shows between the blades of grass.</summary>
    private const double BottomEdge = -2.5;

    /// <summary>The layers are painted to line up, landmark in view, from the left edge of a wide view centred on x = 0.</summary>
    private const double LeftEdge = -10;

    private const string AnimatedState = "Animated";

    public readonly SpriteRenderer spriteRenderer = new() { RepeatsX = true, Order = order };
    public readonly Animator animator = new Animator().State(AnimatedState);

    private BackgroundConfig? config;
    private bool parallaxEffectActive = true;
    private double startPos;
    private double additionalMovement;

    /// <summary>Without a config the layer is empty.</summary>
    public void Setup(BackgroundConfig? newConfig, double backgroundYPosition)
    {
        config = newConfig;
        spriteRenderer.Sprite = config?.background;
        spriteRenderer.RepeatsUp = config?.repeatTop ?? 0;
        animator.Override(AnimatedState, config?.Animation());
        if (config is null)
            return;
        spriteRenderer.Color = config.spriteColor;
        ResetPosition(config, backgroundYPosition);
    }

    /// <summary>A change recentres the layer on its origin for the new factor at once. Its picture repeats without end, so
    /// that origin never drifts and the layer covers the view from the moment of the switch.</summary>
    public void SetParallaxEffectActive(bool active)
    {
        if (active == parallaxEffectActive)
            return;
        parallaxEffectActive = active;
        if (config is not null)
            UpdateBackgroundPosition(config);
    }

    // At the frame's end, so that a camera that was cut or moved during the frame is followed at once.
    protected override void OnFrameEnd()
    {
        if (config is null)
            return;
        additionalMovement += Time.Delta * config.constantBackgroundMovementSpeed;
        UpdateBackgroundPosition(config);
    }

    private void ResetPosition(BackgroundConfig shown, double backgroundYPosition)
    {
        var (pivot, size) = (shown.background.Pivot / Sprite.PixelsPerUnit, shown.background.Size / Sprite.PixelsPerUnit);
        startPos = pivot.X + (shown.IsStill ? -size.X / 2 : LeftEdge);
        additionalMovement = 0;
        Entity.Y = BottomEdge + backgroundYPosition + size.Y - pivot.Y;
        UpdateBackgroundPosition(shown);
    }

    private void UpdateBackgroundPosition(BackgroundConfig shown)
    {
        var parallax = parallaxEffectActive ? shown.parallaxSpeed : shown.parallaxSpeed / 2;
        Entity.X = startPos + Camera.Center.X * (1 - parallax) - additionalMovement;
    }

    /// <summary>One layer of a map.</summary>
    public sealed class BackgroundConfig
    {
        public required Sprite background;
        public Color spriteColor = Color.White;

        /// <summary>Frames of the background's size that play in its place.</summary>
        public Sprite[]? customBackgroundAnimator;

        public double secondsPerFrame = 0.2;

        /// <summary>From 0, fixed to the screen, to 1, moving with the ground.</summary>
        public double parallaxSpeed;

        /// <summary>A drift to the left, in units a second.</summary>
        public double constantBackgroundMovementSpeed;

        /// <summary>Rows of pixels at the layer's top that go on upwards, where a tall window shows more than was painted.</summary>
        public int repeatTop;

        /// <summary>A layer that never moves, such as the sky, is centred on the screen.</summary>
        public bool IsStill => parallaxSpeed == 0 && constantBackgroundMovementSpeed == 0;

        public Clip? Animation() => customBackgroundAnimator is { } frames ? Clip.Sprites(frames, secondsPerFrame).Looping() : null;
    }
}

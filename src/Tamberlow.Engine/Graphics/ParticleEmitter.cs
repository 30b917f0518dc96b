namespace Tamberlow.Engine.Graphics;

/// <summary>Throws out short-lived sprites, in a burst or a stream. A pair of values is a range.</summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>Played once over each particle's life, unless <see cref="RandomSprite"/> is set.</summary>
    public required Sprite[] Sprites;

    public bool RandomSprite;

    /// <summary>How many come out at once when it starts, and again at each loop.</summary>
    public Vector2Int Burst;

    /// <summary>Particles a second, for <see cref="Duration"/>.</summary>
    public float Rate;

    public float Delay;
    public float Duration = 0.1f;
    public bool Loop;

    /// <summary>Starts a stream as if it had been running for a whole particle's life.</summary>
    public bool Prewarm;

    public bool PlayOnEnable = true;
    public bool UseRealTime;

    /// <summary>Whether particles move with the object instead of being left behind in the world.</summary>
    public bool Local;

    /// <summary>The size of the box round the object in which they are born.</summary>
    public Vector2 Area;

    /// <summary>How far out along its direction each is born.</summary>
    public float Radius;

    public Vector2 Lifetime = new(0.5f);
    public Vector2 Speed;

    /// <summary>The direction of flight, in degrees counter-clockwise from the right.</summary>
    public Vector2 Angle = new(0, 360);

    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity;

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag;

    /// <summary>How far a particle wanders from its path, like a leaf or a spark.</summary>
    public float Wobble;

    public Vector2 Size = Vector2.One;
    public Vector2 Rotation;
    public Vector2 Spin;
    public bool AlignToVelocity;
    public Curve? SizeOverLife;
    public Curve? AlphaOverLife;
    public Color StartColor = Color.White;

    /// <summary>Tints, evenly spread over a particle's life.</summary>
    public Color[] ColorOverLife = [];

    public bool Additive;

    /// <summary>Mirrors this emitter and those below it.</summary>
    public bool FlipX;

    public bool FlipY;

    private const float PrewarmStep = 0.1f;
    private const float WobbleSpeed = 2.5f;

    // Slower up and down than sideways, so that a particle does not fly in circles.
    private const float VerticalWobbleRatio = 0.7f;

    private readonly List<ParticleEmitter> family = [];
    private Particle[] particles = [];
    private int count;
    private float time;
    private float owed;
    private bool awaitingEnd;
    private float reach;
    private Rect extent;
    private ParticleEmitter? above;

    // Looks must not draw on the rules' random numbers, or a prettier effect would change how a run plays.
    private RandomSource random = null!;

    /// <summary>Raised once, when it and the emitters below it have all finished.</summary>
    public event Action? Stopped;

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || count > 0;

    public override Rect Bounds => count > 0 ? WorldExtent : default;

    private Rect WorldExtent => Local ? extent.Transformed(EmitterToWorld) : extent;

    private Vector2 Mirror => new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1) * (above?.Mirror ?? Vector2.One);

    private Matrix3x2 EmitterToWorld => Matrix3x2.CreateScale(Mirror) * SceneObject.LocalToWorld;

    /// <summary>Starts from the beginning, unless it is emitting already.</summary>
    public void Play(bool withChildren = true)
    {
        for (int i = 0; withChildren && i < family.Count; i++)
            family[i].Play(withChildren: false);
        if (IsEmitting)
            return;
        IsEmitting = awaitingEnd = true;
        (time, owed) = (-Delay, 0);
    }

    public void Stop(bool withChildren = true, bool clear = false)
    {
        for (int i = 0; withChildren && i < family.Count; i++)
            family[i].Stop(withChildren: false, clear);
        IsEmitting = false;
        if (clear)
            count = 0;
    }

    protected internal override void Draw(DrawList list)
    {
        var toScreen = Local ? EmitterToWorld * list.WorldToScreen : list.WorldToScreen;
        var blend = Additive ? Blend.Additive : Blend.Alpha;
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            float life = particle.Age / particle.Lifetime;
            var sprite = SpriteAt(RandomSprite ? particle.Chance : life);
            list.Add(sprite, sprite.LocalBounds, Placing(particle, life) * toScreen, ColorAt(life), blend);
        }
    }

    protected override void OnCreate()
    {
        random = new RandomSource(Stage.Current.Service<DrawSystem>().NextSequence());
        particles = new Particle[MostAlive()];
        reach = Sprites.Max(sprite => sprite.Size.Length()) * Size.Y + Wobble;
        above = SceneObject.Parent?.GetInParents<ParticleEmitter>();
        SceneObject.CollectInChildren(family);
        family.Remove(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(withChildren: false, clear: true);
        awaitingEnd = false;
    }

    protected override void OnAnimate()
    {
        if (!awaitingEnd)
            return;

        if (Prewarm && time == 0)
            WarmUp();
        Simulate(UseRealTime ? Clock.RealDelta : Clock.Delta);
        if (IsPlaying || family.Exists(static emitter => emitter.IsLive && emitter.IsPlaying))
            return;
        awaitingEnd = false;
        Stopped?.Invoke();
    }

    private int MostAlive()
    {
        const int spareForRounding = 2;
        int burstsAlive = Loop ? Mathx.CeilToInt(Lifetime.Y / Duration) + 1 : 1;
        return Burst.Y * burstsAlive + (int)(Rate * Lifetime.Y) + spareForRounding;
    }

    private void WarmUp()
    {
        for (float warmed = 0; IsEmitting && warmed < Lifetime.Y; warmed += PrewarmStep)
            Simulate(PrewarmStep);
    }

    private void Simulate(float delta)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += delta;
            particle.Velocity = (particle.Velocity + Direction.Down * Gravity * delta) / (1 + Drag * delta);
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
            if (particle.Age >= particle.Lifetime)
                particle = particles[--count];
        }

        if (IsEmitting && delta > 0)
            Emit(delta);

        for (int i = 0; i < count; i++)
        {
            var around = new Rect(particles[i].Position, particles[i].Position).Grown(reach);
            extent = i == 0 ? around : extent.Union(around);
        }
    }

    private void Emit(float delta)
    {
        float before = time;
        time += delta;
        bool wraps = time >= Duration;
        if ((before <= 0 && time > 0) || (wraps && Loop))
            owed += random.Range(Burst.X, Burst.Y + 1);
        if (time > 0)
            owed += Rate * delta;
        for (; owed >= 1; owed--)
        {
            if (count < particles.Length)
                particles[count++] = Born();
        }

        if (!wraps)
            return;
        IsEmitting = Loop;

        // Exactly 0 would count as a fresh start, with a second burst.
        time = MathF.Max(time - Duration, float.Epsilon);
    }

    private Particle Born()
    {
        var heading = Direction.Right.Rotated(Within(Angle));
        var particle = new Particle
        {
            Position = new Vector2(random.Value - 0.5f, random.Value - 0.5f) * Area + heading * Radius,
            Velocity = heading * Within(Speed),
            Scale = new Vector2(Within(Size)),
            Rotation = Within(Rotation),
            Spin = Within(Spin),
            Lifetime = Within(Lifetime),
            Chance = random.Value,
        };
        if (Local)
            return particle;

        var scale = SceneObject.Scale * Mirror;
        particle.Position = Vector2.Transform(particle.Position, EmitterToWorld);
        particle.Velocity = Vector2.TransformNormal(particle.Velocity, EmitterToWorld);
        particle.Scale *= AlignToVelocity ? Vector2.Abs(scale) : scale;
        particle.Rotation = SceneObject.Rotation + particle.Rotation * Mathx.Sign(scale.X * scale.Y);
        return particle;
    }

    private float Within(Vector2 range) => random.Range(range.X, range.Y);

    private Sprite SpriteAt(float share) => Sprites[Math.Min((int)(share * Sprites.Length), Sprites.Length - 1)];

    private Matrix3x2 Placing(in Particle particle, float life)
    {
        float rotation = AlignToVelocity ? particle.Velocity.Angle() : particle.Rotation;
        float phase = particle.Chance * MathF.Tau + particle.Age * WobbleSpeed;
        var wobble = new Vector2(MathF.Sin(phase), MathF.Cos(phase * VerticalWobbleRatio)) * Wobble;
        var placing = Matrix3x2.CreateScale(particle.Scale * (SizeOverLife?.Evaluate(life) ?? 1))
            * Matrix3x2.CreateRotation(rotation * Mathx.Deg2Rad);
        placing.Translation = particle.Position + wobble;
        return placing;
    }

    private Color ColorAt(float life)
    {
        var color = StartColor;
        if (ColorOverLife.Length > 0)
        {
            float place = life * (ColorOverLife.Length - 1);
            color *= Color.Lerp(ColorOverLife[(int)place], ColorOverLife[Mathx.CeilToInt(place)], place % 1);
        }

        return color.WithAlpha(color.A * (AlphaOverLife?.Evaluate(life) ?? 1));
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Vector2 Scale;
        public float Rotation;
        public float Spin;
        public float Age;
        public float Lifetime;
        public float Chance;
    }
}

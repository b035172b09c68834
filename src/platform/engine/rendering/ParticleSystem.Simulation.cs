/*
 * Advances the particles and lets out new ones, driven each frame by Update through Simulate. Move
 * ages and compacts the live particles, EmitOver works out how many are due from bursts and the
 * steady rate, and Emit calls Spawn for each. Live particles fill the first _count slots of
 * _particles, an array borrowed from SpareBuffers and handed back on destruction. Once emission
 * has ended and the last particle is gone, Finish carries out the stop action.
 */
namespace Carom.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Moves the system on by some seconds: particles age and move, and new ones are let out.</summary>
    public void Simulate(float seconds)
    {
        // Moving comes first, so particles let out in this step start at age 0 where they were
        // spawned.
        Move(seconds);
        if (_emitting)
            EmitOver(seconds);
        if (_playing && !IsAlive)
            Finish();
    }

    private void Move(float seconds)
    {
        // World particles need gravity scaled to match the system's size. Local ones get the
        // world's down turned into their own space, and their scale is applied when they are
        // drawn.
        var pull = simulationSpace == SimulationSpace.World
            ? new Vector3(0, -Gravity * gravityModifier * UnitScale, 0)
            : Transform.InverseTransformDirection(-Vector3.UnitY) * Gravity * gravityModifier;
        // A drag of 2 over 0.1 seconds keeps 0.8 of the speed. Without the floor, a step of 0.6
        // seconds would give -0.2 and throw particles backwards.
        var slowing = MathF.Max(0, 1 - drag * seconds);
        var kept = 0;
        for (var index = 0; index < _count; index++)
        {
            ref var particle = ref _particles[index];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = (particle.Velocity + pull * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            // Survivors slide down over the expired in the same array and keep their order; kept
            // never passes index, so no unread particle is overwritten.
            _particles[kept++] = particle;
        }

        _count = kept;
    }

    private void EmitOver(float seconds)
    {
        var until = _time + seconds;
        // Resizing keeps the counts already reached when the list of bursts changes during a run.
        if (_burstsDone.Length != bursts.Count)
            Array.Resize(ref _burstsDone, bursts.Count);
        for (var index = 0; index < bursts.Count; index++)
        {
            var burst = bursts[index];
            // A long step lets out each cycle it passes: with a time of 0.5, an interval of 0.25
            // and 3 cycles, a step from 0.4 to 0.8 fires the cycles at 0.5 and 0.75 and leaves the
            // one at 1.0.
            while (_burstsDone[index] < burst.Cycles && burst.Time + _burstsDone[index] * burst.Interval <= until)
            {
                _burstsDone[index]++;
                Emit((int)MathF.Round(burst.Count.Pick()));
            }
        }

        // The fraction is carried over so that the rate holds at any frame length: 6 a second in
        // steps of 0.25 owes 1.5, which lets out 1 now and 2 next time.
        _owed += rateOverTime * seconds;
        var due = (int)_owed;
        _owed -= due;
        Emit(due);

        _time = until;
        if (_time < duration)
            return;
        if (looping)
        {
            // Keeps the overshoot, so that loops do not drift: at 1.1 with a duration of 1, the
            // next loop starts at 0.1.
            _time -= duration;
            Array.Clear(_burstsDone);
        }
        else
            _emitting = false;
    }

    private void Finish()
    {
        // Cleared before the action, so that Simulate does not finish the same run again.
        _playing = false;
        switch (stopAction)
        {
            case StopAction.Destroy:
                SceneObject.Destroy(SceneObject);
                break;
            case StopAction.Disable:
                SceneObject.SetActive(false);
                break;
        }
    }

    private void Spawn()
    {
        // Particles beyond the limit are dropped, not queued for later.
        if (_count >= maxParticles)
            return;
        if (_particles.Length < maxParticles)
            GrowParticles();
        var (position, direction) = PickStart();
        var speed = startSpeed.Pick();
        var particle = new Particle
        {
            Lifetime = startLifetime.Pick(),
            Size = startSize.Pick(),
            Rotation = startRotation.Pick(),
            Spin = rotationSpeed.Pick(),
            Color = startColor.Pick(),
        };
        if (simulationSpace == SimulationSpace.World)
        {
            // Position, speed and size take the system's scale once, at birth, so world particles
            // keep it when the system later moves or changes size.
            var scale = UnitScale;
            particle.Position = Transform.TransformPoint(position);
            particle.Velocity = Transform.TransformDirection(direction) * speed * scale;
            particle.Size *= scale;
        }
        else
        {
            particle.Position = position;
            particle.Velocity = direction * speed;
        }

        _particles[_count++] = particle;
    }

    // A start point and a unit direction in the system's own space.
    private (Vector3 Position, Vector3 Direction) PickStart()
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                {
                    // An even pick of height and turn spreads directions evenly over the sphere;
                    // picking two angles evenly would crowd the poles.
                    var z = Rng.Range(-1f, 1f);
                    var turn = Rng.Range(0, MathF.Tau);
                    var ring = MathF.Sqrt(1 - z * z);
                    var direction = new Vector3(MathF.Cos(turn) * ring, MathF.Sin(turn) * ring, z);
                    // The cube root fills the ball evenly, as half the radius holds only an eighth
                    // of the volume: 0.125 maps to 0.5.
                    return (direction * radius * MathF.Cbrt(Rng.Value), direction);
                }

            case ParticleShape.Circle:
                {
                    var turn = Rng.Range(0, MathF.Tau);
                    var direction = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0);
                    // Area grows with the square of the radius, so the square root keeps the
                    // centre from crowding: 0.25 maps to 0.5.
                    return (direction * radius * MathF.Sqrt(Rng.Value), direction);
                }

            default:
                {
                    // The further out on the disc a particle starts, the more it leans away from the axis.
                    var spot = Rng.InsideUnitCircle();
                    // With an angle of 25, a start halfway out leans 12.5 degrees.
                    var lean = angle * MathF.PI / 180 * spot.Length();
                    // Normalizing a zero vector gives NaN; at the very centre the direction is
                    // simply along the axis.
                    var outward = spot.LengthSquared() > 1e-8f ? Vector2.Normalize(spot) : Vector2.Zero;
                    var direction = new Vector3(outward.X * MathF.Sin(lean), MathF.Cos(lean), outward.Y * MathF.Sin(lean));
                    return (new Vector3(spot.X, 0, spot.Y) * radius, direction);
                }
        }
    }

    /// <summary>
    /// One number stands for an uneven scale: the largest axis, with mirrored axes counted by size,
    /// so (1, -3, 2) gives 3.
    /// </summary>
    private float UnitScale
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    /// <summary>
    /// Effects come and go with every blast and cut, so their particles live in arrays kept by size and handed back
    /// when the effect goes: a run of explosions makes no garbage once as many have been seen at once.
    /// </summary>
    private void GrowParticles()
    {
        // Spares are matched by exact length. A reused array still holds old particles, which do
        // no harm because entries from _count on are not read.
        var bigger = SpareBuffers.TryGetValue(maxParticles, out var spares) && spares.TryPop(out var spare)
            ? spare
            : new Particle[maxParticles];
        Array.Copy(_particles, bigger, _count);
        ReturnParticles();
        _particles = bigger;
    }

    private void ReturnParticles()
    {
        if (_particles.Length > 0)
        {
            if (!SpareBuffers.TryGetValue(_particles.Length, out var spares))
                SpareBuffers[_particles.Length] = spares = [];
            spares.Push(_particles);
        }

        // The system lets go of the array it has pushed, since the next system to pop it will
        // write into it.
        _particles = [];
        _count = 0;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        ReturnParticles();
    }
}

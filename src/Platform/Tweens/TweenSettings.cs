namespace Quorvel.Platform.Tweens;

/// <summary>The chained settings of a tween. Each replaces the one before, and keeps the tween's own type.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        public T Play()
        {
            tween.IsPaused = false;
            return tween;
        }

        public T Pause()
        {
            tween.IsPaused = true;
            return tween;
        }

        /// <summary>Plays that many times; 0 counts as 1, and <see cref="Tween.Endless"/> never ends.</summary>
        public T SetLoops(int loops, LoopType type = LoopType.Restart)
        {
            tween.Repeat(loops, type);
            return tween;
        }

        /// <summary>Waits before the first loop. Set it before the tween goes into a sequence.</summary>
        public T SetDelay(float seconds)
        {
            tween.DelaySeconds = Math.Max(seconds, 0f);
            return tween;
        }

        /// <summary>Without auto-kill, a completed tween can be played again with <see cref="Tween.Goto"/>.</summary>
        public T SetAutoKill(bool autoKill = true)
        {
            tween.AutoKills = autoKill;
            return tween;
        }

        /// <summary>Ignores the game's time scale.</summary>
        public T UseRealTime()
        {
            tween.UsesRealTime = true;
            return tween;
        }

        public T SetTarget(object? target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnStart(Action? callback)
        {
            tween.Started = callback;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }

        public T OnKill(Action? callback)
        {
            tween.Killed = callback;
            return tween;
        }
    }
}

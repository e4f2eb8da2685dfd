namespace Zarne;

public sealed partial class LevelManager
{
    /// <summary>The switch lock: while one exists, a switch is running.</summary>
    public sealed class Semaphore : IDisposable
    {
        private static readonly Zarne.Engine.Core.Ambient<Semaphore?> InstanceSlot = new();
        private static Semaphore? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

        private Semaphore() { }

        public static bool IsHeld => instance is not null;

        /// <summary>A new lock, or null while another one exists.</summary>
        public static Semaphore? Get()
        {
            if (instance is not null) return null;
            instance = new Semaphore();
            return instance;
        }

        public static void Reset() => instance = null;

        // Only this lock: a switch ended after a return to the title must not free the next switch's lock.
        public void Dispose()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }
    }
}

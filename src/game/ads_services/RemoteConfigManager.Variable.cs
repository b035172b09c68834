using Carom.Services;

namespace Carom;

public sealed partial class RemoteConfigManager
{
    /// <summary>One remote value: its key, its kind, and whether it may be cached between runs.</summary>
    public abstract class Variable(string key, byte type)
    {
        public static readonly byte BoolType = 1;
        public static readonly byte IntType = 2;
        public static readonly byte FloatType = 3;
        public static readonly byte StringType = 4;

        public byte type = type;
        public bool forceRemote;

        public string Key { get; } = key;

        internal abstract object Boxed { get; }

        internal abstract string Text { get; }

        internal abstract void Load(Preferences preferences);

        internal abstract void Reset();

        internal abstract void Save(Preferences preferences);

        /// <summary>
        /// Takes the fetched value, or the built-in default when the value is of another kind or beyond its range.
        /// </summary>
        internal abstract void Read(ConfigValue value);

        private protected void Mistyped(ConfigValue value) =>
            Log.Warning($"RemoteConfig - {Key}: \"{value.StringValue}\" is not of its kind; the default {Text} holds");
    }
}

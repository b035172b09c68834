using Carom.Services;

namespace Carom;

public sealed partial class RemoteConfigManager
{
    public sealed class IntVariable(string key, int value) : Variable(key, IntType)
    {
        public readonly int Default = value;

        public int Value { get; set; } = value;

        internal override object Boxed => Value;

        internal override string Text => Value.ToString();

        public static implicit operator int(IntVariable variable) => variable.Value;

        internal override void Load(Preferences preferences) => Value = preferences.GetInt(Key, Value);

        internal override void Reset() => Value = Default;

        internal override void Save(Preferences preferences) => preferences.SetInt(Key, Value);

        // A value beyond 32 bits is as wrong as a word: cut to its low bits it would be some other number altogether.
        internal override void Read(ConfigValue value)
        {
            if (value.TryGetLong(out var fetched) && fetched is >= int.MinValue and <= int.MaxValue)
                Value = (int)fetched;
            else
            {
                Value = Default;
                Mistyped(value);
            }
        }
    }
}

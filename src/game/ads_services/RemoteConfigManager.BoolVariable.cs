/*
 * Holds an on/off remote value, which goes to the preferences as 1 or 0 and falls back to its
 * default when the fetched value is no boolean.
 */
using Carom.Services;

namespace Carom;

public sealed partial class RemoteConfigManager
{
    public sealed class BoolVariable(string key, bool value) : Variable(key, BoolType)
    {
        public readonly bool Default = value;

        public bool Value { get; set; } = value;

        internal override object Boxed => Value;

        internal override string Text => Value.ToString();

        public static implicit operator bool(BoolVariable variable) => variable.Value;

        /// <summary>
        /// Any stored number but 0 reads as true; the current value is the fallback passed along.
        /// </summary>
        internal override void Load(Preferences preferences) =>
            Value = preferences.GetInt(Key, Value ? 1 : 0) != 0;

        internal override void Reset() => Value = Default;

        internal override void Save(Preferences preferences) => preferences.SetInt(Key, Value ? 1 : 0);

        internal override void Read(ConfigValue value)
        {
            if (value.TryGetBoolean(out var fetched))
                Value = fetched;
            else
            {
                // Set before Mistyped, whose warning prints the current value as the default.
                Value = Default;
                Mistyped(value);
            }
        }
    }
}

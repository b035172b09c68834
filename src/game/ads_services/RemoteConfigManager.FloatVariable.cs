/*
 * Holds a fractional remote value, fetched as a double and narrowed to a float only when the
 * result stays finite.
 */
using Carom.Services;

namespace Carom;

public sealed partial class RemoteConfigManager
{
    public sealed class FloatVariable(string key, float value) : Variable(key, FloatType)
    {
        public readonly float Default = value;

        public float Value { get; set; } = value;

        internal override object Boxed => Value;

        internal override string Text => Value.ToString();

        /// <summary>
        /// Gives the value at the moment of conversion, so a copy taken from it does not follow a
        /// later fetch.
        /// </summary>
        public static implicit operator float(FloatVariable variable) => variable.Value;

        internal override void Load(Preferences preferences) => Value = preferences.GetFloat(Key, Value);

        internal override void Reset() => Value = Default;

        internal override void Save(Preferences preferences) => preferences.SetFloat(Key, Value);

        internal override void Read(ConfigValue value)
        {
            // A number beyond a float's range would be infinite, which no pacing means and the cache cannot hold.
            if (value.TryGetDouble(out var fetched) && float.IsFinite((float)fetched))
                Value = (float)fetched;
            else
            {
                // Must precede Mistyped, which logs Text as the default in force; otherwise the
                // warning would name the old value.
                Value = Default;
                Mistyped(value);
            }
        }
    }
}

/*
 * Holds a textual remote value, the one kind for which a fetched value cannot be mistyped.
 */
using Carom.Services;

namespace Carom;

public sealed partial class RemoteConfigManager
{
    public sealed class StringVariable(string key, string value) : Variable(key, StringType)
    {
        public readonly string Default = value;

        public string Value { get; set; } = value;

        internal override object Boxed => Value;

        internal override string Text => Value;

        public static implicit operator string(StringVariable variable) => variable.Value;

        internal override void Load(Preferences preferences) => Value = preferences.GetString(Key, Value);

        internal override void Reset() => Value = Default;

        internal override void Save(Preferences preferences) => preferences.SetString(Key, Value);

        /// <summary>
        /// Whatever the service holds is taken as text, without a check or a warning; the default
        /// returns only when there is no value.
        /// </summary>
        internal override void Read(ConfigValue value) => Value = value.HasValue ? value.StringValue : Default;
    }
}

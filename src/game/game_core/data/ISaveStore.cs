namespace Carom;

/// <summary>
/// A key-value store of whole records, as the save file is. Reading never throws: a record that is missing or does
/// not read comes back as null. A write that fails answers false, after logging why.
/// </summary>
public interface ISaveStore
{
    bool Exists(string key);

    T? Load<T>(string key) where T : class;

    bool Save<T>(string key, T value) where T : class;
}

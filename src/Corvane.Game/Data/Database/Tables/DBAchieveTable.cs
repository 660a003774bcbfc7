/*
 * Keeps the serialised achievements in one row, which Save overwrites whole.
 */
namespace QVMainDB;

public sealed class DBAchieveTable : DBSingleRowTable<DBAchieve>
{
    public byte[]? Get() => Row?.Bytes;

    public void Save(byte[] bytes) => RowToSave().Bytes = bytes;
}

namespace Corvane.Game.Tests.Battle.Bullets;

public sealed class BulletRecordTests
{
    /// <summary>
    /// The layouts keep where a bullet starts and how it flies at other places of the row. Read from a row whose every
    /// cell tells its own column, each record must find each of those columns where its own layout puts it.
    /// </summary>
    [Fact]
    public void EachLayoutReadsItsLaunchFromItsOwnColumns()
    {
        var row = Numbered(50);

        var normal = new BulletInfo();
        normal.InitByXData(row);
        AssertLaunch<BulletColumn>(normal.bindType, normal.weaponIndex, normal.offset, normal.angle, normal.speed);
        AssertCommon(normal.bulletId, normal.resId, normal.resIdEx);

        var curve = new CurveBulletInfo();
        curve.InitByXData(row);
        AssertLaunch<CurveBulletColumn>(curve.bindType, curve.weaponIndex, curve.offset, curve.angle, curve.speed);
        AssertCommon(curve.bulletId, curve.resId, curve.resIdEx);

        var snake = new SnakeBulletInfo();
        snake.InitByXData(row);
        AssertLaunch<SnakeBulletColumn>(snake.bindType, snake.weaponIndex, snake.offset, snake.angle, snake.speed);
        AssertCommon(snake.bulletId, snake.resId, snake.resIdEx);

        var reflect = new ReflectBulletInfo();
        reflect.InitByXData(row);
        AssertLaunch<ReflectBulletColumn>(
            reflect.bindType,
            reflect.weaponIndex,
            reflect.offset,
            reflect.angle,
            reflect.speed
        );
        AssertCommon(reflect.bulletId, reflect.resId, reflect.resIdEx);

        var line = new LineBulletInfo();
        line.InitByXData(row);
        AssertCommon(line.bulletId, line.resId, line.resIdEx);
    }

    // Cell c holds (c + 1) × 10000: as an integer it names its column, and as a fixed-point value it is c + 1.
    static SimpleXData Numbered(int columns)
    {
        var row = new SimpleXData();
        row.SetIntArray([.. Enumerable.Range(1, columns).Select(cell => cell * 10000)]);
        return row;
    }

    static int Cell(int column) => (column + 1) * 10000;

    static int Cell<TColumn>(string name)
        where TColumn : struct, Enum => Cell(Convert.ToInt32(Enum.Parse<TColumn>(name)));

    static float Fixed<TColumn>(string name)
        where TColumn : struct, Enum => RowReading.FromFixed(Cell<TColumn>(name));

    static void AssertLaunch<TColumn>(int bindType, int weaponIndex, Vector3 offset, float angle, float speed)
        where TColumn : struct, Enum
    {
        Assert.Equal(
            (
                Cell<TColumn>("BindType"),
                Cell<TColumn>("WeaponIndex"),
                new Vector3(Fixed<TColumn>("OffsetX"), Fixed<TColumn>("OffsetY"), Fixed<TColumn>("OffsetZ")),
                Fixed<TColumn>("Angle"),
                Fixed<TColumn>("Speed")
            ),
            (bindType, weaponIndex, offset, angle, speed)
        );
    }

    static void AssertCommon(int bulletId, int resId, int resIdEx) =>
        Assert.Equal(
            (Cell((int)BulletColumn.Id), Cell((int)BulletColumn.ResId), Cell((int)BulletColumn.ResIdEx)),
            (bulletId, resId, resIdEx)
        );
}

namespace Corvane.Game.Tests.Battle.Session;

public sealed class BorrowedWeaponTests : BattleTest
{
    const int Pike = 11201;
    const int Axe = 11301;

    static BattleTempModule Loans => GameLogic.battleTemp;
    static string Stored => Values.GetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE);

    [Fact]
    public void TheWeaponInHandOutlastsAShorterLoan()
    {
        Loans.Use(Pike, duration: 2);
        Loans.Use(Axe, duration: 1);

        Loans.OnOpenDoor();
        Loans.OnEnterDoor();
        Assert.Equal((Pike, $"{Pike},2,2;"), (Hero.changedWeaponId, Stored));

        Loans.OnOpenDoor();
        Assert.Equal(Pike, Hero.changedWeaponId);
        Loans.OnEnterDoor();
        Assert.Equal((0, ""), (Hero.changedWeaponId, Stored));
    }

    [Fact]
    public void AResumedRunGetsOnlyTheLoansWithTimeLeft()
    {
        Values.SetStringValue(DBCustomKey.BATTLE_TEMP_UPDATE, $"{Pike},1,2;{Axe},2,2;");

        Loans.Startup_SP();
        Loans.TryUseAll();

        Assert.Equal(Axe, Hero.changedWeaponId);
    }
}

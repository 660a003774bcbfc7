namespace Corvane.Battle.Skills;

/// <summary>Adds to an attribute of the one who heard the message, for good and at every firing.</summary>
public sealed class AddAttTriggerEvent : TriggerEvent<AddAttTriggerEvent>
{
    EntityBase? entity;

    int attrType => new AttrEventRow(Row).Attr;

    public override void Tick(ActionMsg msg, bool isRestore)
    {
        entity = msg.entity!;
        if (attrType == AttrDef.CurEnergy)
            entity.mState.ChangeEg(Grown(AttrEventColumn.Value));
        else
            Add(Grown(AttrEventColumn.Value), Grown(AttrEventColumn.Percent));
    }

    public override void OnAddLevel()
    {
        level++;
        Add(new AttrEventRow(Row).ValueAdd, Row.GetInt(AttrEventColumn.PercentAdd));
    }

    public override void OnRemove()
    {
        Add(-Grown(AttrEventColumn.Value), -Grown(AttrEventColumn.Percent));
        entity = null;
    }

    void Add(int value, int percent)
    {
        if (entity != null && attrType != AttrDef.CurEnergy && (value, percent) != (0, 0))
            entity.mState.AddAttr(AttrDef.AttrIndexSkill, attrType, value, percent, true);
    }
}

/// <summary>Adds to an attribute of the whole opposing side, for the rest of the battle.</summary>
public sealed class AddMapAttTriggerEvent : TriggerEvent<AddMapAttTriggerEvent>
{
    // Unknown until it has fired.
    bool? forMonster;

    public override void Tick(ActionMsg msg, bool isRestore)
    {
        forMonster = msg.entity!.Type == EntityType.Hero;
        Add(Grown(AttrEventColumn.Value), Grown(AttrEventColumn.Percent));
    }

    public override void OnAddLevel()
    {
        level++;
        Add(new AttrEventRow(Row).ValueAdd, Row.GetInt(AttrEventColumn.PercentAdd));
    }

    public override void OnRemove() => Add(-Grown(AttrEventColumn.Value), -Grown(AttrEventColumn.Percent));

    void Add(int value, int percent)
    {
        if (forMonster is { } side)
            EntityData.AddMapAttr(side, new AttrEventRow(Row).Attr, value, percent);
    }
}

/// <summary>Adds to an extra attribute of skills, once at every firing.</summary>
public sealed class AddSkillAttTriggerEvent : TriggerEvent<AddSkillAttTriggerEvent>
{
    readonly SkillSelection _skills = new();

    public override void InitByData(XData row) => _skills.Read(row);

    public override void Tick(ActionMsg msg, bool isRestore)
    {
        _skills.Choose(msg.entity!);
        _skills.ModifySkill(_skills.attrValue.At(level));
    }

    public override void OnAddLevel()
    {
        level++;
        // A step of 0 must not reach a cool-down, which it would end.
        if (_skills.attrValue.Step != 0)
            _skills.ModifySkill(_skills.attrValue.Step);
    }

    public override void OnRemove() => _skills.ModifySkill(-_skills.attrValue.At(level));

    public override void OnRecycled()
    {
        _skills.Clear();
        base.OnRecycled();
    }
}

/// <summary>Adds to a <see cref="BulletAtt"/> of all the hero's bullets of one id.</summary>
public sealed class AddBulletAttTriggerEvent : TriggerEvent<AddBulletAttTriggerEvent>
{
    EntityBase? entity;

    public override void Tick(ActionMsg msg, bool isRestore)
    {
        entity = msg.entity;
        Add(Grown(BulletAttrEventColumn.Value));
    }

    BulletAttrEventRow bulletAttrEvent => new(Row);

    public override void OnAddLevel()
    {
        level++;
        Add(bulletAttrEvent.ValueAdd);
    }

    public override void OnRemove()
    {
        Add(-Grown(BulletAttrEventColumn.Value));
        entity = null;
    }

    void Add(int value)
    {
        if (entity != null)
            entity.ModifyBulletState(bulletAttrEvent.BulletId, bulletAttrEvent.Attr, value);
    }
}

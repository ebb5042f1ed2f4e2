namespace Hexfront.Model.Records;

/// <summary>What ends a trigger that has fired.</summary>
public enum HXTriggerExit
{
    None,
    DismissDialog,
}

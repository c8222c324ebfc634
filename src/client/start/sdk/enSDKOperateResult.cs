namespace Corvane;

/// <summary>The outcome that an SDK reply reports.</summary>
public enum enSDKOperateResult
{
    enOperateResult_OK = 1,
    enOperateResult_Fail = 2,
    enOperateResult_OtherStatus = 3,
    enOperateResult_OtherExc = 4,
}

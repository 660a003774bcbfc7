// The analyzers' exceptions in this project. Those that belong say why; the rest were here before their rule
// came, and go when that code is next changed. Add none of the second kind.
using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Design", "CA1001", Scope = "type", Target = "~T:XFrameWork.XDataWriter", Justification = "Older than the rule.")]
[assembly: SuppressMessage("Design", "CV0003", Scope = "member", Target = "~F:XFrameWork.XDataFlag.idle", Justification = "Older than the rule.")]

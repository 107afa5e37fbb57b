using System.Diagnostics;
using Screens.Slots;
using Vexo;

using var m = SlotMachineMeasure.Start(args[0]);
var model = PayoutModel.From(m.Slot);
var sw = Stopwatch.StartNew();
var t = ExhaustivePayout.Evaluate(model, false);
Console.WriteLine($"{sw.Elapsed} combos {t.Combinations} lines {model.Lines} linepay {t.LinePay.Sum()} " +
    $"rtp line {(double)t.LinePay.Sum() / t.Combinations / model.Lines * 100} jp {string.Join(",", t.ByJackpot)} sc {string.Join(",", t.ByScatterCount)}");

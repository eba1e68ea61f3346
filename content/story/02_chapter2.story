// Chapter 2: the day after the funeral. Mei, the clinic, the warehouse, and the girl in the red jacket.
@ending End2 id=2 label=結局二|结局二 name=沒有燈的路|没有灯的路 start=End2_Start

[Ch2_Start]
N: 出殯後的第一個早晨。
  | 出殡后的第一个早晨。
  chapter=Chapter2 bg=Black fade bgm=BGM_Old_House
N: 我一夜沒睡。窗外的鹽田白得刺眼，像一層還沒化的雪。
  | 我一夜没睡。窗外的盐田白得刺眼，像一层还没化的雪。
  bg=Grandma_House fade wear=on
Mei/Smile: 阿林，開門，是我。我帶了粥和鹹菜。
  | 阿林，开门，是我。我带了粥和咸菜。
  sfx=SFX_Knock voice=Voice_Mei_Morning
Lin: ……小梅，先問一句。你是小梅吧？
  | ……小梅，先问一句。你是小梅吧？
Mei/Worried: 你說什麼胡話？……你是不是也看見了？
  | 你说什么胡话？……你是不是也看见了？
Lin: 也？
  | 也？
Mei/Sad: 這幾年，村裡好幾個人說，霧大的晚上，看見蘆葦蕩邊上有個穿紅棉襖的小孩。
  | 这几年，村里好几个人说，雾大的晚上，看见芦苇荡边上有个穿红棉袄的小孩。
Mei/Sad: 沒人敢提她的名字。
  | 没人敢提她的名字。

[Ch2_AskLoop]
N: 粥還冒著熱氣。我有太多話想問。
  | 粥还冒着热气。我有太多话想问。
choice: 問阿巧的事
  | 问阿巧的事
  loop -> Ch2_AskQiao
choice: 問七六年死掉的雞
  | 问七六年死掉的鸡
  loop -> Ch2_AskChicken
choice: 問吳醫生
  | 问吴医生
  loop -> Ch2_AskWu

[Ch2_AskQiao]
Mei: 阿巧比我們大三歲，是塘邊老周家養大的。她親娘生她那天就沒了，老周夫婦前些年也都走了。
  | 阿巧比我们大三岁，是塘边老周家养大的。她亲娘生她那天就没了，老周夫妇前些年也都走了。
Mei: 她總抱著一個布娃娃，一隻眼睛是鈕扣縫的。誰碰一下她都要哭。
  | 她总抱着一个布娃娃，一只眼睛是纽扣缝的。谁碰一下她都要哭。
Mei/Sad: 她不見的那天晚上，你外婆在岸上喊了一夜。後來……你外婆就再也不去鹽神祭了。
  | 她不见的那天晚上，你外婆在岸上喊了一夜。后来……你外婆就再也不去盐神祭了。
Lin: 外婆從來沒跟我說過。
  | 外婆从来没跟我说过。
  loopjump -> Ch2_AfterTalk

[Ch2_AskChicken]
Mei/Worried: 你怎麼知道雞的事？那年冬天，塘邊的雞一夜之間全死了，硬邦邦的，身上結著白霜。
  | 你怎么知道鸡的事？那年冬天，塘边的鸡一夜之间全死了，硬邦邦的，身上结着白霜。
Mei: 我爸說是雞瘟，村長讓人連夜裝進麻袋拉走了。
  | 我爸说是鸡瘟，村长让人连夜装进麻袋拉走了。
Mei/Worried: 可沒過幾天，塘邊的孩子也一個接一個發燒。我也燒過，是你外婆守著我退的燒。
  | 可没过几天，塘边的孩子也一个接一个发烧。我也烧过，是你外婆守着我退的烧。
Lin: 雞先死，孩子後病……
  | 鸡先死，孩子后病……
  call=unlockTrueEndSideStory give=Col_ChickenFeather
Mei: 阿林？你臉色好難看。
  | 阿林？你脸色好难看。
  loopjump -> Ch2_AfterTalk

[Ch2_AskWu]
Mei: 吳醫生？他還守著那間衛生所，一個人住在後屋。
  | 吴医生？他还守着那间卫生所，一个人住在后屋。
Mei: 七六年那陣子，他天天往塘邊跑，後來突然就不去了。
  | 七六年那阵子，他天天往塘边跑，后来突然就不去了。
Mei/Smile: 他人不壞，就是膽子小。你去找他，說是我讓你去的。
  | 他人不坏，就是胆子小。你去找他，说是我让你去的。
  give=Col_ReedWhistle
Lin: 謝謝。對了，這個蘆葦哨……
  | 谢谢。对了，这个芦苇哨……
Mei/Smile: 小時候我教你做的。你走的那年落在我家，我一直留著。
  | 小时候我教你做的。你走的那年落在我家，我一直留着。
  loopjump -> Ch2_AfterTalk

[Ch2_AfterTalk]
Mei/Worried: 阿林，有些事二十年都沒人問，你一回來就全問了。
  | 阿林，有些事二十年都没人问，你一回来就全问了。
Mei: 我陪不了你，店裡離不開人。你……天黑前一定回屋。
  | 我陪不了你，店里离不开人。你……天黑前一定回屋。
Lin: 我知道。
  | 我知道。

N: 衛生所在村西頭，白牆早就發了黃，門口的藥箱牌子只剩一個「衛」字。
  | 卫生所在村西头，白墙早就发了黄，门口的药箱牌子只剩一个「卫」字。
  bg=Clinic_Hall fade cg=CG_Clinic bgm=BGM_Clinic sfx=SFX_Door_Bell
Wu/Nervous: 你、你是林家的……我認得你，你小時候打針，咬過我的手。
  | 你、你是林家的……我认得你，你小时候打针，咬过我的手。
  cg=off voice=Voice_Wu_Greeting
Lin: 吳醫生。我想問問二十年前的事。
  | 吴医生。我想问问二十年前的事。
Wu/Nervous: 二十年前……我老了，記不清了。
  | 二十年前……我老了，记不清了。

choice1: 直接問阿巧的病歷
  | 直接问阿巧的病历
  -> Ch2_AskRecord
choice3: 說自己頭疼，先讓他看病
  | 说自己头疼，先让他看病
  -> Ch2_Pretend

[Ch2_AskRecord]
Lin: 阿巧失蹤前，是不是在您這兒看過病？
  | 阿巧失踪前，是不是在您这儿看过病？
Wu/Nervous: ……你聽誰說的？
  | ……你听谁说的？
N: 他手裡的茶杯晃了一下，茶水潑在桌上。他沒有去擦。
  | 他手里的茶杯晃了一下，茶水泼在桌上。他没有去擦。
  sfx=SFX_Cup
  -> Ch2_Clinic

[Ch2_Pretend]
Wu: 頭疼？我看看……舌苔發白，夜裡沒睡好吧。
  | 头疼？我看看……舌苔发白，夜里没睡好吧。
Wu/Nervous: 守靈的人都這樣。聽我一句，早點回城裡去，這裡的水……不養人。
  | 守灵的人都这样。听我一句，早点回城里去，这里的水……不养人。
Lin: 水？
  | 水？
Wu/Nervous: 我是說，天冷。天冷。
  | 我是说，天冷。天冷。

[Ch2_Clinic]
Wu: 我去後屋給你拿藥，你坐著別亂動。
  | 我去后屋给你拿药，你坐着别乱动。
  sfx=SFX_Footsteps
game: Inv_Clinic
  banner
N: 抽屜上那個小小的銅鎖眼，我好像在哪兒見過。
  | 抽屉上那个小小的铜锁眼，我好像在哪儿见过。
  bg=Clinic_Hall
N: 屋裡的一切都像停在了一九七六年的十二月，從那以後再沒人動過。
  | 屋里的一切都像停在了一九七六年的十二月，从那以后再没人动过。
Lin: 外婆留下的鑰匙……上面寫的就是衛生所。
  | 外婆留下的钥匙……上面写的就是卫生所。

choice: 用鑰匙打開抽屜
  | 用钥匙打开抽屉
  -> Ch2_Drawer
choice: 不了，吳醫生快回來了
  | 不了，吴医生快回来了
  -> Ch2_LeaveClinic

[Ch2_Drawer]
N: 鑰匙轉動的聲音很輕，輕得像一聲嘆氣。
  | 钥匙转动的声音很轻，轻得像一声叹气。
  take=DrawerKey sfx=SFX_Lock_Open
N: 抽屜裡是一沓用報紙包著的舊鈔票，還有一張蓋著鹽場公章的條子。
  | 抽屉里是一沓用报纸包着的旧钞票，还有一张盖着盐场公章的条子。
  propin=Prop_Money
Lin/Shocked: 「封口費，三百元。此事不得外傳。陳。」……一九七六年十二月。
  | 「封口费，三百元。此事不得外传。陈。」……一九七六年十二月。
  call=unlockTrueEndKwanDrawer
N: 鈔票底下壓著一張病歷卡，病人一欄寫著「阿巧」，診斷一欄被人用墨塗黑了。
  | 钞票底下压着一张病历卡，病人一栏写着「阿巧」，诊断一栏被人用墨涂黑了。
  propout=Prop_Money give=Col_ClinicCard
Lin: 外婆……你早就知道，對不對？
  | 外婆……你早就知道，对不对？
  -> Ch2_LeaveClinic

[Ch2_LeaveClinic]
Wu/Nervous: 藥……藥拿來了。一天三次。你拿了就走吧。
  | 药……药拿来了。一天三次。你拿了就走吧。
Lin: 吳醫生，您害怕的到底是誰？
  | 吴医生，您害怕的到底是谁？
Wu/Sad: ……我怕的人，已經怕了我二十年了。
  | ……我怕的人，已经怕了我二十年了。
  sfx=SFX_Door_Bell

N: 回去的路上，我繞到了鹽場的老倉庫。鐵門上掛著鎖，鏽得發紅。
  | 回去的路上，我绕到了盐场的老仓库。铁门上挂着锁，锈得发红。
  bg=Salt_Warehouse fade bgm=BGM_Marsh_Dusk
N: 牆根下有一幅粉筆畫：兩個小女孩手牽著手，其中一個沒有臉。
  | 墙根下有一幅粉笔画：两个小女孩手牵着手，其中一个没有脸。
  give=Col_ChalkDrawing
Chen/Smile: 哎呀，林家姑娘，這兒可沒什麼好拍的。
  | 哎呀，林家姑娘，这儿可没什么好拍的。
  voice=Voice_Chen_Warning
Chen: 這倉庫七六年就封了，裡面都是爛麻袋，一股子滷水味。
  | 这仓库七六年就封了，里面都是烂麻袋，一股子卤水味。
Chen/Angry: 你外婆的喪事辦完了，車票我都讓人給你買好了。明天一早，頭班車。
  | 你外婆的丧事办完了，车票我都让人给你买好了。明天一早，头班车。
Lin: 陳村長，七六年冬天，塘邊的雞是怎麼死的？
  | 陈村长，七六年冬天，塘边的鸡是怎么死的？
Chen/Angry: ……雞瘟。
  | ……鸡瘟。
Chen/Smile: 天要黑了。這幾天霧大，蘆葦蕩那邊，千萬別去。
  | 天要黑了。这几天雾大，芦苇荡那边，千万别去。
  sfx=SFX_Footsteps

N: 廟裡的香火很旺，煙把神像的臉燻得發黑。
  | 庙里的香火很旺，烟把神像的脸熏得发黑。
  bg=Temple_Yard fade bgm=BGM_Old_House
Su/Serious: 你去過衛生所了。
  | 你去过卫生所了。
Lin: 蘇婆怎麼知道？
  | 苏婆怎么知道？
Su: 你身上有來蘇水的味道。二十年前，你外婆身上也總是這個味道。
  | 你身上有来苏水的味道。二十年前，你外婆身上也总是这个味道。
Su/Sad: 這個你拿著。廟裡求的，不一定管用，總比沒有強。
  | 这个你拿着。庙里求的，不一定管用，总比没有强。
  give=Col_TempleCharm
Su/Serious: 今晚要是她再來，別讓她牽你的手。
  | 今晚要是她再来，别让她牵你的手。

N: 天黑得很快。我站在屋後的塘埂上，霧從四面八方合攏過來。
  | 天黑得很快。我站在屋后的塘埂上，雾从四面八方合拢过来。
  bg=Marsh_Night fade bgm=Stop effect=Effect_Fog
N: ……
  | ……
  box=Off anim=FongComesBack sfx=SFX_Wind_Howl
Qiao: 姐姐。
  | 姐姐。
  box=On cg=CG_Qiao_Dike voice=Voice_Qiao_Sister bgm=BGM_Dread
Qiao: 外婆說你會幫我找娃娃。娃娃在水裡，好冷。
  | 外婆说你会帮我找娃娃。娃娃在水里，好冷。
Lin/Scared: 阿巧……真的是你。
  | 阿巧……真的是你。
Qiao/Smile: 跟我來呀，就在那邊。
  | 跟我来呀，就在那边。
  vibrate

choice: 馬上跟她走進蘆葦蕩
  | 马上跟她走进芦苇荡
  -> End2_Start
choice: 先回屋拿馬燈
  | 先回屋拿马灯
  -> Ch2_Lamp

[Ch2_Lamp]
N: 我跑回屋裡點亮馬燈。再出來的時候，阿巧還站在原地，一動不動地等著我。
  | 我跑回屋里点亮马灯。再出来的时候，阿巧还站在原地，一动不动地等着我。
  cg=off bg=Marsh_Night effect=Effect_Lantern_Glow sfx=SFX_Lantern
N: 燈光照進蘆葦蕩，照出一條被人踩過的小路。
  | 灯光照进芦苇荡，照出一条被人踩过的小路。
  bg=Reed_Path fade effect=Effect_Lantern_Glow
N: 路盡頭的泥水裡，纏著一團紅色的東西。
  | 路尽头的泥水里，缠着一团红色的东西。
  give=Col_RedButton
Lin: 是……娃娃。
  | 是……娃娃。
  give=Baby sfx=SFX_Water_Splash
N: 娃娃旁邊的泥裡，還有一點青光一閃一閃。
  | 娃娃旁边的泥里，还有一点青光一闪一闪。
  effect=Effect_Salt_Sparkle

choice: 伸手去撈那點青光
  | 伸手去捞那点青光
  call=EnableHiddenJadeNecklace -> Ch2_TakeNecklace
choice: 別碰，那裡的泥太深
  | 别碰，那里的泥太深
  -> Ch2_LeaveNecklace

[Ch2_TakeNecklace]
N: 泥水冰得刺骨。我摸到一根細繩，拽出來，是一塊青玉墜子。
  | 泥水冰得刺骨。我摸到一根细绳，拽出来，是一块青玉坠子。
  call=DisableHiddenJadeNecklace give=JadeNecklace
Lin: 背面刻著一個字……「巧」。
  | 背面刻着一个字……「巧」。
  -> Ch2_GiveDoll

[Ch2_LeaveNecklace]
N: 我縮回了手。青光在泥裡閃了兩下，沉下去了。
  | 我缩回了手。青光在泥里闪了两下，沉下去了。
  call=DisableHiddenJadeNecklace

[Ch2_GiveDoll]
Qiao/Smile: 姐姐找到了！娃娃！
  | 姐姐找到了！娃娃！
choice: 把娃娃還給她
  | 把娃娃还给她
  -> Ch2_ReturnDoll
choice: 先留著娃娃，它也許能證明什麼
  | 先留着娃娃，它也许能证明什么
  -> Ch2_KeepDoll

[Ch2_ReturnDoll]
N: 她把濕透的娃娃緊緊抱在懷裡，像抱住了一團火。
  | 她把湿透的娃娃紧紧抱在怀里，像抱住了一团火。
  take=Baby achieve=GetBackBaby
Qiao/Smile: 謝謝姐姐。外婆也找了好久。
  | 谢谢姐姐。外婆也找了好久。
  give=Col_HairRibbon -> Ch2_End

[Ch2_KeepDoll]
Qiao/Sad: ……姐姐也不給我嗎？
  | ……姐姐也不给我吗？
  vibrate
Lin: 阿巧，我會還給你的。等我弄清楚，是誰把你留在水裡。
  | 阿巧，我会还给你的。等我弄清楚，是谁把你留在水里。
Qiao/Sad: 那姐姐要快一點。鹽神祭那天，水會變冷。
  | 那姐姐要快一点。盐神祭那天，水会变冷。

[Ch2_End]
N: 霧散了。塘邊只剩我一個人，馬燈的火苗安安靜靜地立著。
  | 雾散了。塘边只剩我一个人，马灯的火苗安安静静地立着。
  cg=off bg=Marsh_Night bgm=BGM_Marsh_Wind
N: 鹽神祭就在後天。二十年前，阿巧就是在那一夜不見的。
  | 盐神祭就在后天。二十年前，阿巧就是在那一夜不见的。
  call=CommentBox
C: 第二章　紅衣　完
  | 第二章　红衣　完
  clear=Chapter2 next=Chapter3 menubg=RedJacket

[End2_Start]
N: 我沒有去拿燈。
  | 我没有去拿灯。
  bg=Reed_Path fade bgm=BGM_Dread
N: 蘆葦割著我的手背，腳下的泥越來越軟。阿巧的紅棉襖就在前面，一直在前面。
  | 芦苇割着我的手背，脚下的泥越来越软。阿巧的红棉袄就在前面，一直在前面。
  sfx=SFX_Water_Splash
Qiao/Smile: 姐姐，到了。
  | 姐姐，到了。
  cg=CG_Drowning vibrate
N: 水漫過膝蓋、漫過胸口。水是鹹的，鹹得發苦。
  | 水漫过膝盖、漫过胸口。水是咸的，咸得发苦。
  effect=Effect_Bubbles achieve=HellAndGhost
N: 最後一眼，我看見岸上站著一個撐傘的人。他沒有喊，也沒有動。
  | 最后一眼，我看见岸上站着一个撑伞的人。他没有喊，也没有动。
C: 結局二　沒有燈的路
  | 结局二　没有灯的路
  ending=End2

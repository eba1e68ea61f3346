// The true-story chapter: opened from the menu once the hemp bag, the clinic drawer and the recipe's
// last pages were found. Grandmother's iron box, and what happened on the festival night of 1976.
@ending End7 id=7 label=結局七|结局七 name=鹽下之人|盐下之人 start=True_Start

[True_Start]
N: 我本來以為，事情到那一夜就結束了。
  | 我本来以为，事情到那一夜就结束了。
  chapter=TrueStory bg=Black fade bgm=BGM_Dawn
N: 鹽神祭過後的第三天，我一個人回到了東塘。
  | 盐神祭过后的第三天，我一个人回到了东塘。
  bg=Brine_Pans_Dawn fade cg=CG_BrinePans
Lin: 外婆說，鹽底下還有一隻鐵盒子。
  | 外婆说，盐底下还有一只铁盒子。
  cg=off wear=on
game: Inv_BrinePans
  banner
N: 鐵鍬碰到了硬東西。那是一隻生了鏽的餅乾盒，用油布包了三層。
  | 铁锹碰到了硬东西。那是一只生了锈的饼干盒，用油布包了三层。
  bg=Brine_Pans_Dawn sfx=SFX_Shovel
N: 盒子裡有一封信、一枚魚鉤，還有一顆玻璃彈珠。
  | 盒子里有一封信、一枚鱼钩，还有一颗玻璃弹珠。
  give=Col_FishHook propin=Prop_Letter
Lin: 彈珠……是阿巧的。小時候她總把它攥在手心裡，誰也不給看。
  | 弹珠……是阿巧的。小时候她总把它攥在手心里，谁也不给看。
  give=Col_Marble
N: 信封上寫著：阿林親啟。
  | 信封上写着：阿林亲启。
  propout=Prop_Letter ingame

C: 一九七六年　冬
  | 一九七六年　冬
  bg=Black fade bgm=BGM_Memory box=On
_: 阿林，我這輩子接生過三百多個孩子。阿巧是我接的，她娘沒撐過那一夜，臨走前把一塊玉墜子塞進了她的襁褓。
  | 阿林，我这辈子接生过三百多个孩子。阿巧是我接的，她娘没撑过那一夜，临走前把一块玉坠子塞进了她的襁褓。
  as=外婆|外婆 bg=Memory_Pond cg=CG_Memory_Baby voice=Voice_Grandma_Letter
_: 那年冬天，鹽場在夜裡往東塘放苦滷。先是雞死，後是孩子發燒。
  | 那年冬天，盐场在夜里往东塘放苦卤。先是鸡死，后是孩子发烧。
  as=外婆|外婆
Chen/Angry: 檢查組下個月就到。誰敢往外說一個字，明年的鹽就別想賣出去！
  | 检查组下个月就到。谁敢往外说一个字，明年的盐就别想卖出去！
  cg=CG_Memory_Chen
Wu/Nervous: 阿巧燒到四十度了，必須送縣醫院！
  | 阿巧烧到四十度了，必须送县医院！
Chen/Angry: 送了縣醫院，東塘的事就瞞不住了。給她退燒，就在村裡治。
  | 送了县医院，东塘的事就瞒不住了。给她退烧，就在村里治。
N: 那天夜裡，吳醫生收下了三百塊錢。
  | 那天夜里，吴医生收下了三百块钱。
  sfx=SFX_Paper
_: 鹽神祭那一晚，阿巧燒糊塗了。她抱著娃娃去塘邊找她的項鍊，那是她親娘留給她的。
  | 盐神祭那一晚，阿巧烧糊涂了。她抱着娃娃去塘边找她的项链，那是她亲娘留给她的。
  as=外婆|外婆 cg=CG_Memory_Night
Qiao: 項鍊掉到水裡了……我去撈。
  | 项链掉到水里了……我去捞。
  cg=CG_Memory_Night voice=Voice_Qiao_Memory
_: 老陳就站在岸上，撐著傘。他看著她掉進苦滷坑，沒有喊，也沒有動。
  | 老陈就站在岸上，撑着伞。他看着她掉进苦卤坑，没有喊，也没有动。
  as=外婆|外婆 vibrate
_: 第二天，他讓人往坑裡填滿了鹽。苦滷坑，一夜之間成了鹽田。
  | 第二天，他让人往坑里填满了盐。苦卤坑，一夜之间成了盐田。
  as=外婆|外婆 cg=off
_: 我知道。我一直都知道。我收下了他給蘇婆兒子的那份工，閉了二十年的嘴。
  | 我知道。我一直都知道。我收下了他给苏婆儿子的那份工，闭了二十年的嘴。
  as=外婆|外婆
_: 我把帳本藏進麻袋，把鑰匙埋在牆根，把方子寫滿。我等一個不怕的人。
  | 我把账本藏进麻袋，把钥匙埋在墙根，把方子写满。我等一个不怕的人。
  as=外婆|外婆
_: 阿林，對不起。替我把阿巧帶回家。
  | 阿林，对不起。替我把阿巧带回家。
  as=外婆|外婆 voice=Voice_Grandma_Letter

N: 信讀完了，太陽剛好升起來。
  | 信读完了，太阳刚好升起来。
  bg=Brine_Pans_Dawn fade bgm=BGM_Dawn
Lin: 光有一封信還不夠。陳村長只會說，外婆老糊塗了。
  | 光有一封信还不够。陈村长只会说，外婆老糊涂了。

// The salt works' office: the in-story login. The layout content/Investigations/InternetInvestigation.json
// holds the account "chen" and the password 19761222, which Wu reads out below; a right password
// reloads the story at [True_Records].
N: 我去衛生所找吳醫生。他把外婆的信讀了兩遍，手一直在抖。
  | 我去卫生所找吴医生。他把外婆的信读了两遍，手一直在抖。
  bg=Clinic_Hall fade bgm=BGM_Clinic
Wu/Sad: ……鹽場辦公室裡有一台電腦。前年縣鹽業公司來查帳，把七十年代的排放帳都打了進去。
  | ……盐场办公室里有一台电脑。前年县盐业公司来查账，把七十年代的排放账都打了进去。
Wu/Nervous: 帳號是村長的。他記不住密碼，讓我寫在處方箋背面替他收著。
  | 账号是村长的。他记不住密码，让我写在处方笺背面替他收着。
  sfx=SFX_Paper
Wu: 八個數字：一九七六一二二二。
  | 八个数字：一九七六一二二二。
Lin: 一九七六年十二月二十二日……冬至，那年的鹽神祭。
  | 一九七六年十二月二十二日……冬至，那年的盐神祭。
Wu/Sad: 他說，他這輩子只記得住這一天。
  | 他说，他这辈子只记得住这一天。
N: 鹽場的辦公室就在老倉庫後頭，門沒有上鎖。螢幕亮了，帳號欄裡已經填好了「chen」，游標在密碼欄裡一閃一閃。
  | 盐场的办公室就在老仓库后头，门没有上锁。屏幕亮了，账号栏里已经填好了「chen」，光标在密码栏里一闪一闪。
  bg=Salt_Warehouse fade sfx=SFX_Computer_Click
game: InternetInvestigation

[True_Records]
N: 螢幕上跳出一行行綠字：「東塘排放記錄　一九七六年十二月　苦滷三十擔」。
  | 屏幕上跳出一行行绿字：「东塘排放记录　一九七六年十二月　苦卤三十担」。
  bg=Salt_Warehouse
N: 最後一行的備註欄裡只有四個字：「已處理。陳。」
  | 最后一行的备注栏里只有四个字：「已处理。陈。」
  vibrate
Wu/Sad: 他以為，打進電腦裡的東西，就再也沒有人看得見了。
  | 他以为，打进电脑里的东西，就再也没有人看得见了。
Lin: 我把每一頁都列印出來，連同外婆的信，一起寄到了縣裡。
  | 我把每一页都打印出来，连同外婆的信，一起寄到了县里。
  sfx=SFX_Paper

Su/Sad: 你外婆寫的，我都認。我兒子那份工，我不要了。
  | 你外婆写的，我都认。我儿子那份工，我不要了。
  bg=Temple_Yard fade give=Col_WoodenFish
Su: 我在廟裡敲了二十年木魚，敲的都是她。
  | 我在庙里敲了二十年木鱼，敲的都是她。
Mei/Sad: 阿林，縣裡來人了。吳醫生是自己走著去的，誰也沒叫他。
  | 阿林，县里来人了。吴医生是自己走着去的，谁也没叫他。
  bg=Village_Street fade
Wu/Sad: 病歷我補上了。診斷那一欄，我一個字一個字寫回去了。
  | 病历我补上了。诊断那一栏，我一个字一个字写回去了。
Chen/Sad: ……我就是想讓村子活下去。
  | ……我就是想让村子活下去。
Lin: 阿巧也想活下去。
  | 阿巧也想活下去。
  vibrate

N: 那個月底，東塘的鹽田被挖開了。
  | 那个月底，东塘的盐田被挖开了。
  bg=Brine_Pans_Dawn fade cg=CG_Excavation bgm=BGM_Requiem
N: 鹽層底下，是一個穿紅棉襖的小小身影，懷裡抱著一個布娃娃。鹽把她保存得很好，像是睡著了。
  | 盐层底下，是一个穿红棉袄的小小身影，怀里抱着一个布娃娃。盐把她保存得很好，像是睡着了。
N: 我們把她葬在外婆旁邊。那天沒有起霧。
  | 我们把她葬在外婆旁边。那天没有起雾。
  cg=CG_Grave bg=Hill_Grave
Qiao/Smile: 姐姐，外婆在這兒等我呢。
  | 姐姐，外婆在这儿等我呢。
  voice=Voice_Qiao_Thanks
Lin/Smile: 嗯。回家了。
  | 嗯。回家了。
N: ……
  | ……
  box=Off anim=CreditVideo bgm=Stop
C: 結局七　鹽下之人
  | 结局七　盐下之人
  box=On cg=off bg=Black ending=End7 menubg=Dawn
